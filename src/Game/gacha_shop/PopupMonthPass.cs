/*
 * Sells the pass and pays out its daily claim, working from two times kept in PlayerDataSystem:
 * when the pass ends and when the next claim opens. The static properties compare these with the
 * device clock, and Reset turns the answers into buttons, picture and texts. Show runs SetUp once,
 * then Reset; a finished countdown and a completed purchase call Reset again. DoGet credits the
 * gems, moves the claim time on and hides the popup shortly after. Hide must stop the countdown
 * and forget it, or the next opening would not start a new one.
 */
using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The VIP pass: bought here (or in the store), it gives 50 free gems once per game day for 30 game days. Game
/// days begin at 08:00 on the device clock. The claim opens at <see cref="IsGet"/>; a countdown shows the wait.
/// </summary>
public class PopupMonthPass : GUIBase
{
    public const int TargetHour = 8;
    public const int PassDays = 30;
    public const ulong DailyGems = 50;

    public GameObject? GameObjectButtonGet;
    public Button? ButtonGet;
    public GameObject? GameObjectButtonPass;
    public GameObject? GameObjectButtonX;
    public RectTransform? RectTransformPopupGroup;
    public Image? ImageContent;
    /// <summary>
    /// Index 0 is shown without a running pass, index 1 while it runs or while the last day's claim
    /// is still open.
    /// </summary>
    public Sprite[] SpriteContent = Array.Empty<Sprite>();
    public Text? TextTitle;
    public Text? TextRemainTime;
    public Text? TextNextTime;
    public Text? TextPricePass;
    public sIAPProductData SIAPProductPass;

    /// <summary>
    /// Not null while a countdown runs; Reset relies on this to avoid starting a second one.
    /// </summary>
    private Coroutine? countdown;
    private bool setUp;

    private static DateTime Now => Clocks.Device.Now;
    private static PlayerDataSystem Data => PlayerDataSystem.Instance;

    public static bool IsMonthPass => Now < Data.GetMonthPassEndTime();
    public static bool IsGet => Now >= Data.GetMonthPassGetTime();
    /// <summary>
    /// The 24 hours that follow the end time. With an end at 08:00 on Monday, IsMonthPass turns
    /// false at that moment and IsLastDay holds until just before 08:00 on Tuesday.
    /// </summary>
    public static bool IsLastDay => !IsMonthPass && Now < Data.GetMonthPassEndTime().AddDays(1);

    /// <summary>The claim can be taken now: the pass runs (or it is its last day) and today's claim is open.</summary>
    public static bool CanClaim => (IsMonthPass || IsLastDay) && IsGet;

    /// <summary>The queued opening of the day roll-over.</summary>
    public static void Show(object[] parameters) => UIStation.Canvas<PopupMonthPass>()?.Show(false);

    private void SetUp()
    {
        // A second pass would add the listeners again, and one press would then claim or buy
        // twice.
        if (setUp) return;
        setUp = true;
        if (ButtonGet is not null) ButtonGet.onClick.AddListener(DoGet);
        if (GameObjectButtonPass is not null) EventTriggerListener.Get(GameObjectButtonPass).onClick += _ => DoBuyPass();
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += _ => DoClose();
        var iap = IAPSystem.Instance;
        // The callback branch is also taken when the service is ready but its list lacks the pass.
        // That branch sets the price text only and leaves SIAPProductPass unfilled.
        if (iap.IsInitialized() && iap.IAPproducts is { } products && products.TryGetValue(IAPProduct.MonthPass, out var row))
        {
            SIAPProductPass = row;
            if (TextPricePass is not null) TextPricePass.text = row.PriceText ?? "";
        }
        else iap.InitializePurchasing(list =>
        {
            var product = list.FirstOrDefault(p => p.Id == IAPProduct.MonthPass);
            if (product is not null && TextPricePass is not null) TextPricePass.text = IAPSystem.PriceText(product.LocalizedPriceString, product.Price);
        });
        var texts = ResourceStation.LoadJson<LocalizationTable>();
        var font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, texts.FontName());
        if (font is not null && TextRemainTime is not null) TextRemainTime.font = font;
        if (TextTitle is not null)
        {
            if (font is not null) TextTitle.font = font;
            TextTitle.text = texts.LocalizationText("Title_MonthPass");
        }
    }

    public void Show(bool isFromIAP)
    {
        SetUp();
        base.Show();
        UISystem.Instance.OverrideCanvasGemGroup(true);
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        Reset(isFromIAP);
    }

    public override void Show() => Show(true);

    public void Reset(bool isFromIAP)
    {
        // Read once, so the button's visibility, its interactable state and the countdown line
        // agree within one call.
        bool claim = CanClaim;
        GameObjectButtonGet?.SetActive(claim);
        if (ButtonGet is not null) ButtonGet.interactable = claim;
        // Started only while a pass or its last day still has a claim to wait for. The callback
        // clears the field before calling Reset, so that Reset is free to start another countdown,
        // and passes the close button's present state so that it does not change.
        if (!claim && countdown is null && (IsMonthPass || IsLastDay)) countdown = StartCoroutine(CountdownText.Until(Data.GetMonthPassGetTime, TextNextTime, () =>
        {
            countdown = null;
            Reset(GameObjectButtonX?.activeSelf ?? false);
        }));
        // The countdown line (its label and time) only while the next claim is awaited.
        TextNextTime?.transform.parent?.gameObject.SetActive(!claim && (IsMonthPass || IsLastDay));
        // Only an opening by the player gets the close button; the queued one passes false. Escape
        // closes the popup in both cases.
        GameObjectButtonX?.SetActive(isFromIAP);
        bool active = IsMonthPass;
        GameObjectButtonPass?.SetActive(!active);
        int sprite = active ? 1 : 0;
        // Overrides the choice above: the pass has ended, but an open claim comes before a new
        // purchase. Once that claim is taken IsGet turns false, and the next Reset offers the
        // purchase button with picture 0.
        if (IsLastDay && IsGet)
        {
            GameObjectButtonPass?.SetActive(false);
            sprite = 1;
        }
        if (ImageContent is not null && sprite < SpriteContent.Length) ImageContent.sprite = SpriteContent[sprite];
        if (TextRemainTime is not null)
            TextRemainTime.text = active
                ? string.Format(ResourceStation.LoadJson<LocalizationTable>().LocalizationText("VIP_Remaining"), DaysLeft())
                : "";
    }

    /// <summary>Whole days from now to the pass's end, plus the day under way.</summary>
    public static int DaysLeft() => (int)(Data.GetMonthPassEndTime() - Now).TotalDays + 1;

    /// <summary>Takes today's 50 gems; the next claim opens at the next 08:00.</summary>
    public void DoGet()
    {
        // Guards the credit itself, whatever state the button is in. SetMonthPassGetTime below
        // closes the claim at once, so a second call during the 1.3 seconds before Hide ends here.
        if (!CanClaim) return;
        MusicSystem.Instance.PlaySound(SoundName.GemFly);
        ValueSystem.Instance.FreeGem += DailyGems;
        Data.SetMonthPassGetTime(OfferPackGoods.NextClaim(Now));
        FlyGemTo(GameObjectButtonGet, new Vector3(UISystem.Instance.GemGroupPosition(), 0));
        if (ButtonGet is not null) ButtonGet.interactable = false;
        Invoke(Hide, 1.3f);
    }

    public void DoBuyPass()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        // The callback refreshes the display after the purchase; the pass times are not set here,
        // so Reset shows whatever PlayerDataSystem holds by then.
        IAPSystem.Instance.BuyProduct(IAPProduct.MonthPass, () =>
        {
            if (UIStation.Canvas<PopupIAP_PRO>() is { } store) FlyGemTo(GameObjectButtonPass, store.TextGemPosition);
            Reset(false);
        });
    }

    /// <summary>
    /// Visual only: without a start object or a pooled particle nothing flies, and the gem balance
    /// is not affected. PopupIAP uses it too.
    /// </summary>
    internal static void FlyGemTo(GameObject? from, Vector3 target)
    {
        if (from is null) return;
        ResourceStation.PoolSpawn<FlyGem>(eBundle.particle, "ParticleFlyGem", null)?.TargetMove(from.transform.position, target);
    }

    public void DoClose()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public override void EscapeDo() => DoClose();

    public override void Hide()
    {
        // Unlike the stores' Hide, this has no test for having been open, so every call releases
        // the gem override and runs the close check.
        base.Hide();
        UISystem.Instance.OverrideCanvasGemGroup(false);
        UIStation.Instance.RemoveAction(eUI.MonthPass);
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
        StopCoroutine(countdown);
        countdown = null;
    }
}
