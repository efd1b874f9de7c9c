/*
 * Carries the starter offer from opening to reveal. Show wires the controls once, moves the saved
 * buy state on, and sets title and remaining time. DoBuy starts the purchase, whose callback parks
 * the controls and runs the reveal with Hide as its closing callback. The buy state and end time
 * kept in PlayerDataSystem decide whether an opening goes through, so CanBuyNoobPack and Show have
 * to be changed together.
 */
using System.Collections;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The starter-pack offer: gems and one epic pull for new players, for a limited time. The purchase grant credits
/// the pull; this popup plays its reveal and closes once the reveal is over.
/// </summary>
public class PopupNoobPack : GUIBase
{
    public static readonly Vector2 ButtonBuyShowPos = new(0, -330);
    public static readonly Vector2 ButtonCloseShowPos = new(465, 640);
    public static readonly Vector2 TextTimeShowPos = new(0, -205);

    public RectTransform? RectTransformPopupGroup;
    public RectTransform? RectTransformButtonBuy;
    public RectTransform? RectTransformButtonClose;
    public RectTransform? RectTransformTextTime;
    public RectTransform? RectTransformGemFlyStart;
    public Text? TextTitle;
    public Text? TextTime;
    public Text? TextPrice;
    public sIAPProductData SIAPProductNoobPack;
    /// <summary>
    /// ID of the first starter record once the purchase callback has run; empty from each opening
    /// until then, and also when there are no records.
    /// </summary>
    public string EpicGacha = "";

    private bool setUp;

    private static DateTime Now => Clocks.Device.Now;

    /// <summary>The queued opening of the popup line.</summary>
    public static void PopShow(object[] parameters) => UIStation.Canvas<PopupNoobPack>()?.Show();

    /// <summary>The offer popup is due: not shown yet (nor bought), and its time has not run out.</summary>
    public static bool CanBuyNoobPack()
    {
        var data = PlayerDataSystem.Instance;
        var end = data.GetNoobPackEndTime();
        // States 0 and 1 count as still due. DateTime.MinValue stands for an end time not yet set,
        // so it passes instead of counting as long expired.
        return data.GetBuyNoobPackState() < 2 && (Now <= end || end == DateTime.MinValue);
    }

    private void SetUp()
    {
        // Show calls this on every opening; without the guard each one would add another handler,
        // and a single click would start several purchases.
        if (setUp) return;
        setUp = true;
        if (RectTransformButtonBuy is not null) EventTriggerListener.Get(RectTransformButtonBuy.gameObject).onClick += _ => DoBuy();
        if (RectTransformButtonClose is not null) EventTriggerListener.Get(RectTransformButtonClose.gameObject).onClick += _ => ClickClose();
        var iap = IAPSystem.Instance;
        // With the store ready and the row present, the price is set at once. In all other cases
        // it arrives through the callback, and SIAPProductNoobPack keeps its default value.
        if (iap.IsInitialized() && iap.IAPproducts is { } products && products.TryGetValue(IAPProduct.StarterPack, out var row))
        {
            SIAPProductNoobPack = row;
            if (TextPrice is not null) TextPrice.text = row.PriceText ?? "";
        }
        else iap.InitializePurchasing(list =>
        {
            var product = list.FirstOrDefault(p => p.Id == IAPProduct.StarterPack);
            if (product is not null && TextPrice is not null) TextPrice.text = IAPSystem.PriceText(product.LocalizedPriceString, product.Price);
        });
    }

    public override void Show()
    {
        SetUp();
        base.Show();
        var data = PlayerDataSystem.Instance;
        // State 1 has to become 2 without CanBuyNoobPack being asked, because that can return true
        // below 2 and would send this opening into the hiding branch. Later openings find state 2,
        // for which it returns false, and go on to show.
        if (data.GetBuyNoobPackState() == 1) data.SetBuyNoobPackState(2);
        else if (CanBuyNoobPack() || data.GetBuyNoobPackState() == 3)
        {
            // An offer that has not started, or one already bought, has nothing to show.
            base.Hide();
            return;
        }
        var texts = ResourceStation.LoadJson<LocalizationTable>();
        if (TextTitle is not null)
        {
            if (ResourceStation.LoadAsset<FontAsset>(eBundle.font, texts.FontName()) is { } font) TextTitle.font = font;
            TextTitle.text = texts.LocalizationText("Title_Noob");
        }
        // A purchase moves these three to HIDE_POS, so each opening has to put them back.
        Place(ButtonBuyShowPos, ButtonCloseShowPos, TextTimeShowPos);
        // The game's countdown writes the time each second; until its next tick the popup shows it itself.
        var end = data.GetNoobPackEndTime();
        // The clamp comes before the cast, so a passed end gives 0 and a very distant one
        // int.MaxValue. With 90.7 seconds left, the text is made from 90.
        if (end != DateTime.MinValue) UpdateTextTime(UsefullMethod.TimeString((int)Math.Clamp((end - Now).TotalSeconds, 0, int.MaxValue)));
        EpicGacha = "";
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
    }

    private void Place(Vector2 buy, Vector2 close, Vector2 time)
    {
        if (RectTransformButtonBuy is not null) RectTransformButtonBuy.anchoredPosition = buy;
        if (RectTransformButtonClose is not null) RectTransformButtonClose.anchoredPosition = close;
        if (RectTransformTextTime is not null) RectTransformTextTime.anchoredPosition = time;
    }

    public void UpdateTextTime(string time)
    {
        if (TextTime is not null) TextTime.text = time;
    }

    public void DoBuy()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        AnalyticsSystem.BuyNoobPack();
        IAPSystem.Instance.BuyProduct(IAPProduct.StarterPack, () =>
        {
            AnalyticsSystem.BuyNoobPackFinish();
            // Only the controls leave; the popup itself stays open, since the reveal coroutine is
            // started on it.
            Place(HIDE_POS, HIDE_POS, HIDE_POS);
            if (RectTransformGemFlyStart is not null)
                PopupMonthPass.FlyGemTo(RectTransformGemFlyStart.gameObject, new Vector3(UISystem.Instance.GemGroupPosition(), 0));
            var records = OfferPackGoods.StarterRecords;
            EpicGacha = records.Length > 0 ? records[0].ID : "";
            StartCoroutine(NoobPack.Reveal(records, Hide));
        });
    }

    public void ClickClose()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public override void EscapeDo() => ClickClose();

    public override void Hide()
    {
        base.Hide();
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
        UIStation.Instance.RemoveAction(eUI.NoobPack);
    }
}
