using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The cat shop: the stage's cats a player may buy instead of merging up to them, and a free gift box every two
/// hours. A bought cat or box lands on a random empty platform.
/// </summary>
public class PopupShop : GUIBase
{
    public const int GIFT_ADD_HOURS = 2;
    public static readonly Vector3 GiftTipOffset = new(1.81999f, 0.79824f, 0);

    public RectTransform? RectTransformPopupGroup;
    public Button? ButtonGift;
    public Image? ImageButtonGift;
    public Text? TextGift;
    public GameObject? GiftAnimation;
    public Image? ImageGift;
    /// <summary>The row template (an element template).</summary>
    public const string PrefabShopElement = "ShopElement";
    public ScrollRect? ScrollRectShop;
    public GameObject? GameObjectButtonX;
    public readonly List<ShopElement> ShopElements = new();
    public List<string> TempCatOnPlatformListID = new();

    private Coroutine? giftCountdown;
    private bool setUp;

    private static DateTime Now => Clocks.Device.Now;
    private static PlayerDataSystem Data => PlayerDataSystem.Instance;

    /// <summary>The cats the shop offers: the stage's cats up to four levels below its top cat, in table order.</summary>
    public static List<string> OfferedCats()
    {
        var cats = ResourceStation.LoadJson<CatTable>();
        int stage = Data.StageNow;
        uint max = cats.MaxLevel(stage);
        return cats.StageCatList(stage).Where(id => cats.Level(id) + 4 <= max).ToList();
    }

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        var texts = ResourceStation.LoadJson<LocalizationTable>();
        if (TextGift is not null && ResourceStation.LoadAsset<FontAsset>(eBundle.font, texts.FontName()) is { } font) TextGift.font = font;
        ButtonGift?.onClick.AddListener(GetGift);
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += _ => DoClose();
        GiftState();
        BuildRows();
    }

    /// <summary>The rows, built once: the offer depends only on the stage's cats.</summary>
    private void BuildRows()
    {
        if (ScrollRectShop?.content is not { } content) return;
        var ids = OfferedCats();
        var cats = ResourceStation.LoadJson<CatTable>();
        var sprites = ResourceStation.LoadAssets<Sprite>(eBundle.catsprite, ids.Select(cats.Asset).ToArray());
        for (int i = 0; i < ids.Count; i++)
        {
            var element = UIStation.LoadElement<ShopElement>(PrefabShopElement, content);
            if (element is null) continue;
            element.gameObject.name = ids[i];
            element.SetData(ids[i], sprites[i]);
            ShopElements.Add(element);
        }
    }

    public override void Show()
    {
        SetUp();
        base.Show();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup, ShowTip);
        RepairBestCat();
        UISystem.Instance.OverrideCanvasLevelGroup(true);
        UISystem.Instance.OverrideCanvasMoneyGroup(true);
        UISystem.Instance.OverrideCanvasGemGroup(true);
        foreach (var row in ShopElements) row.Show();
        GiftState();
    }

    /// <summary>The best cat is at least the highest cat on the board (the first of equal levels in board order).</summary>
    private static void RepairBestCat()
    {
        if (!PlatformManager.HasInstance) return;
        var cats = ResourceStation.LoadJson<CatTable>();
        string? best = null;
        foreach (var id in PlatformManager.Instance.CatOnPlatformListID())
            if (best is null || cats.Level(id) > cats.Level(best)) best = id;
        if (best is not null && cats.Level(best) > Data.GetMaxCatLv()) Data.SetMaxCat(best);
    }

    /// <summary>The free-gift tip, while the gift is due and its tip was never taken.</summary>
    public void ShowTip()
    {
        if (!isOpen || ButtonGift is null || TutorialSystem.Instance.HadTip(eFeatureTip.ShopGift) || !GiftDue) return;
        TutorialSystem.Instance.SetFinger(true, ButtonGift.transform.position + GiftTipOffset, false);
    }

    public static bool GiftDue => Now >= Data.GetGiftTargetTime();

    private void GiftState()
    {
        StopCoroutine(giftCountdown);
        giftCountdown = null;
        if (!GiftDue)
        {
            if (ButtonGift is not null) ButtonGift.interactable = false;
            GiftAnimation?.SetActive(false);
            if (ImageGift is not null) ImageGift.color = new Color(100, 100, 100, 255);
            if (gameObject.activeInHierarchy) giftCountdown = StartCoroutine(CountdownText.Until(Data.GetGiftTargetTime, TextGift, () =>
            {
                giftCountdown = null;
                GiftState();
            }));
        }
        else
        {
            if (ButtonGift is not null) ButtonGift.interactable = true;
            if (TextGift is not null) TextGift.text = ResourceStation.LoadJson<LocalizationTable>().LocalizationText("Button_Free");
            GiftAnimation?.SetActive(true);
            if (ImageGift is not null) ImageGift.color = Color.Transparent;
        }
    }

    /// <summary>The free gift box on a random empty platform; its cool-down is saved with it.</summary>
    public void GetGift()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        TutorialSystem.Instance.TouchTip(eFeatureTip.ShopGift);
        if (!GiftDue) return;
        var board = PlatformManager.Instance;
        var empty = board.EmptyLoc();
        if (board.IsFull() || empty.Count == 0)
        {
            UIStation.Canvas<PopupNoSpace>()?.Show();
            return;
        }
        board.CloneBox(empty[Random.Shared.Next(empty.Count)], eBoxType.Gift);
        Data.SetGiftTargetTime(Now.AddHours(GIFT_ADD_HOURS));
        Data.Save();
        GiftState();
    }

    public void DoClose()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public override void EscapeDo() => DoClose();

    public override void Hide()
    {
        foreach (var row in ShopElements) row.RemoveListener();
        UISystem.Instance.OverrideCanvasLevelGroup(false);
        UISystem.Instance.OverrideCanvasMoneyGroup(false);
        UISystem.Instance.OverrideCanvasGemGroup(false);
        UISystem.Instance.ShowTipsNewCat(GiftDue);
        base.Hide();
        TutorialSystem.Instance.SetFinger(false, null!, true);
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }
}
