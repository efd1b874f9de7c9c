using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.UI;

namespace CatTarvo;

/// <summary>The starter pack's button: shown from the level-8 tip while the offer runs and it is not bought.</summary>
public class NoobPack : Package
{
    public Text? TextNoobPackTime;
    public string EpicGacha = "";

    public NoobPack(GameObject button, ResetLayout layout) : base(button, layout)
    {
        TextNoobPackTime = UIStation.Find<Text>(button.transform, "TextNoobPackTime");
    }

    /// <summary>The store may sell it: not bought, and its offer time has not run out (or never started).</summary>
    public static bool CanBuyNoobPack()
    {
        var data = PlayerDataSystem.Instance;
        var end = data.GetNoobPackEndTime();
        return data.GetBuyNoobPackState() != 3 && (Clocks.Device.Now <= end || end == DateTime.MinValue);
    }

    private static bool Offered => TutorialSystem.Instance.HadTip(eFeatureTip.CatLv8) && CanBuyNoobPack();

    public override void InitPack(sIAPProductData row)
    {
        SetPrice(row);
        Button.SetActive(Offered);
    }

    public override void SetDefault() => Button.SetActive(Offered);

    public override void DoBuyPack()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        AnalyticsSystem.BuyNoobPack();
        IAPSystem.Instance.BuyProduct(IAPProduct.StarterPack, () =>
        {
            AnalyticsSystem.BuyNoobPackFinish();
            FlyGemToStore(Button);
            var records = OfferPackGoods.StarterRecords;
            EpicGacha = records.Length > 0 ? records[0].ID : "";
            RoutineHost.Run(Reveal(records, () => { Hide(); Packagelayout(); }));
        });
    }

    /// <summary>
    /// 0.8 s after the purchase, the epic item's reveal (already credited by the purchase), then <paramref name="done"/>
    /// once every reveal screen has closed. An empty pull shows no reveal.
    /// </summary>
    public static IEnumerator Reveal(GachaUIData[] records, Action done)
    {
        yield return new WaitForSeconds(0.8f);
        if (records.Length > 0) UIStation.Canvas<PopupGachaStart>()?.ShowCredited(eGachaMachineType.Purple, records);
        while (UIStation.IsOpen(eUI.GachaStart) || UIStation.IsOpen(eUI.GachaShow) || UIStation.IsOpen(eUI.GachaFinal)) yield return null;
        done();
    }
}
