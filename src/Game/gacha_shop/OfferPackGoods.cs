using Engine.Core;
using Engine.Platform;

namespace CatTarvo;

/// <summary>
/// What the three offer packs pay, granted by the store glue inside the purchase itself, whether the purchase was
/// made a moment ago or is delivered again at a later start: the starter pack's epic pull (drawn and credited
/// there, before the store hears "complete") and its bought state, the double-profit flag, the VIP pass's dates.
/// The screens only show what was granted.
/// </summary>
public static class OfferPackGoods
{
    /// <summary>The items of the last starter pack granted in this run, for its reveal (empty when the pull was empty).</summary>
    public static GachaUIData[] StarterRecords { get; private set; } = Array.Empty<GachaUIData>();

    /// <summary>Registers the three packs' goods with the store glue; call before the store is set up.</summary>
    public static void Register()
    {
        var iap = IAPSystem.Instance;
        iap.RegisterGoods(IAPProduct.StarterPack, _ => GrantStarterPack());
        iap.RegisterGoods(IAPProduct.ProfitDouble, _ => GrantProfitDouble());
        iap.RegisterGoods(IAPProduct.MonthPass, _ => GrantMonthPass());
    }

    private static DateTime Now => Clocks.Device.Now;

    public static void GrantStarterPack()
    {
        var id = GachaSystem.Epic_Machine_Gacha();
        if (id == GachaSystem.Empty) Log.Error("Starter pack: the epic pull was empty; its gems are granted");
        StarterRecords = id == GachaSystem.Empty ? Array.Empty<GachaUIData>() : PopupGachaStart.GetGachaUIData(new[] { id });
        PlayerDataSystem.Instance.SetBuyNoobPackState(3);
        if (GameSystem.HasInstance) GameSystem.Instance.EndNoobPack(true);
    }

    public static void GrantProfitDouble()
    {
        PlayerPrefsSystem.ProfitDouble = true;
        if (GameSystem.HasInstance) GameSystem.Instance.RefreshMoneyPerSec();
    }

    public static void GrantMonthPass()
    {
        var data = PlayerDataSystem.Instance;
        var (end, nextClaim) = MonthPassAfterPurchase(data.GetMonthPassEndTime(), Now);
        if (nextClaim is { } claim) data.SetMonthPassGetTime(claim);
        data.SetMonthPassEndTime(end);
    }

    /// <summary>
    /// The pass's end after a purchase at <paramref name="now"/>, and the next claim when the purchase starts a
    /// new pass (an extension keeps the claim time). A new pass covers 30 game days from the game day of the
    /// purchase, which began yesterday when it is bought before 08:00; an extension adds 30 full days to the end.
    /// </summary>
    public static (DateTime End, DateTime? NextClaim) MonthPassAfterPurchase(DateTime end, DateTime now)
    {
        if (end >= now) return (end.AddDays(PopupMonthPass.PassDays), null);
        var today = now.Date.AddHours(PopupMonthPass.TargetHour);
        end = today.AddDays(PopupMonthPass.PassDays);
        if (now.Hour < PopupMonthPass.TargetHour) end = end.AddDays(-1);
        var today08 = now.Date.AddHours(PopupMonthPass.TargetHour);
        return (end, today08 < now ? today08.AddDays(1) : today08);
    }

    /// <summary>
    /// When the claim opens again after a claim at <paramref name="now"/>: the next 08:00 after it. A claim before
    /// 08:00 belongs to the game day that began yesterday, so the next one opens the same morning; a claim at
    /// 08:00 sharp is the new day's own, so the next one waits for tomorrow.
    /// </summary>
    public static DateTime NextClaim(DateTime now)
    {
        var today = now.Date.AddHours(PopupMonthPass.TargetHour);
        return today <= now ? today.AddDays(1) : today;
    }
}
