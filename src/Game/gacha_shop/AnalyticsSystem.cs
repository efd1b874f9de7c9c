namespace CatTarvo;

/// <summary>
/// The named moments a product team would count: tutorial steps, level-ups, new cats, store entry points,
/// purchases, advertisement requests and rewards per placement, shares, gacha pulls and expeditions. The hooks
/// record nothing; they fix the vocabulary and the call sites so a tracker can be attached later without touching
/// the features, and the game never depends on what one records.
/// </summary>
/// <remarks>
/// The one event the game does send, the new-cat level events, goes to the analytics service through
/// <see cref="NewCatLevelEvent"/>, not through the hooks.
/// </remarks>
public class AnalyticsSystem
{
    /// <summary>The analytics service the new-cat events go to; by default they are written to the debug log.</summary>
    public static IAnalyticsEventSink Sink { get; set; } = new PlatformSink();

    /// <summary>Sends "new_cat_level_4", "_5" or "_6" when a merge makes a cat of that level; other levels send nothing.</summary>
    public static void NewCatLevelEvent(uint catLevel)
    {
        if (catLevel is >= 4 and <= 6) Sink.LogEvent(NewCatEventNames[catLevel - 4]);
    }

    private static readonly string[] NewCatEventNames = { "new_cat_level_4", "new_cat_level_5", "new_cat_level_6" };

    public static void FinishStep(eFeatureTip tip) { }
    public static void LevelUp(int level) { }
    public static void NewCat(uint level) { }
    public static void GoToEidtMode() { }
    public static void ClickNoobPack() { }
    public static void BuyNoobPack() { }
    public static void BuyNoobPackFinish() { }
    public static void BuyDoublePack() { }
    public static void BuyDoublePackFinish() { }
    public static void BuyPassPack() { }
    public static void BuyPassPackFinish() { }
    public static void WatchAds_2X() { }
    public static void FinishAds_2X() { }
    public static void WatchAds_BallonCat5X() { }
    public static void FinishAds_BallonCat5X() { }
    public static void WatchAds_BallonCatGem() { }
    public static void FinishAds_BallonCatGem() { }
    public static void WatchAds_GiftUpgrade() { }
    public static void FinishAds_GiftUpgrade() { }
    public static void WatchAds_WheelSpinAgain() { }
    public static void FinishAds_WheelSpinAgain() { }
    public static void WatchAds_FreeGacha() { }
    public static void FinishAds_FreeGacha() { }
    public static void WatchAds_OfflineDouble() { }
    public static void FinishAds_OfflineDouble() { }
    public static void WatchAds_MiniGame(eMiniGameType type) { }
    public static void FinishAds_MiniGame(eMiniGameType type) { }
    public static void WatchAds_DespatchReroll() { }
    public static void FinishAds_DespatchReroll() { }
    public static void WatchAds_DespatchReduce() { }
    public static void FinishAds_DespatchReduce() { }
    public static void GemIcon_GoIAP() { }
    public static void PlatformEditor_GoIAP() { }
    public static void DecorationPage_GoIAP() { }
    public static void PowerUpUI_GoIAP() { }
    public static void OfflineUI_GoIAP() { }
    public static void NewCatShare() { }
    public static void CatHandShare() { }
    public static void PlayDailyWheel() { }
    public static void GetFreeGacha() { }
    public static void Get_1_Gacha() { }
    public static void Get_10_1_Gacha() { }
    public static void Get_1_Legend_Gacha() { }
    public static void Get_10_1_Legend_Gacha() { }
    public static void BuyGem(long count) { }
    public static void BuyGemFinish(long count) { }
    public static void Despatch_Start() { }
    public static void Despatch_Get() { }

    /// <summary>Sends events to the platform's analytics service (which keeps them on this machine).</summary>
    private sealed class PlatformSink : IAnalyticsEventSink
    {
        public void LogEvent(string name) => Engine.Platform.Services.PlatformServices.Analytics.LogEvent(name);
    }
}
