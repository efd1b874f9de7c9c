/*
 * Runs the collection popup, where two tab buttons choose between the album and decoration books.
 * Start maps each tab to its book, wires the buttons and selects the album; Show then waits for
 * the album to be ready before moving the panel in. Switch is the path for changing books, and it
 * also keeps the gacha button and the new-item marks in step. Hide goes through Switch too, which
 * leaves the album selected for the next opening. Separately, the popup observes the holiday event
 * and swaps the gacha button's sprites while it lasts.
 */
using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Tweening;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The collection: the cat album and the decoration book, switched by two tabs, each turned like a book. The
/// decoration tab also offers the way to the gacha. The popup always reopens on the album at its first page.
/// </summary>
public class PopupAlbum : GUIBase, IHolidaySpecialObserver
{
    public static readonly Vector2 ButtonGacha_PivotBottom_ShowPos = new(375, -955);

    public RectTransform? RectTransformPopupGroup;
    public GameObject? GameObjectButtonAlbumBook;
    public GameObject? GameObjectButtonDecorationBook;
    public GameObject? GameObjectButtonX;
    public RectTransform? RectTransformButtonGacha;
    public GameObject? GameObjectButtonGacha;
    public Button? ButtonGacha;
    /// <summary>The holiday look: sprite, pressed sprite.</summary>
    public Sprite[] SpritesButtonGachaEX = Array.Empty<Sprite>();
    public Image? ImageTipsNewDecoration;
    public Image[] ImagesRings = Array.Empty<Image>();
    /// <summary>Rings while the album shows, rings while the decoration book shows.</summary>
    public Sprite[] SpritesRings = Array.Empty<Sprite>();
    public AlbumMark? albumMark;
    public DecorationMark? decorMark;

    public AlbumBookMark? currBMark { get; private set; }
    /// <summary>
    /// Filled in Start from the tab and book pairs that are both present; Switch ignores a tab that
    /// isn't in it.
    /// </summary>
    public readonly Dictionary<GameObject, AlbumBookMark> dic = new();
    /// <summary>
    /// Set on entering the decoration book and reset only by Show, so it stays true after a return
    /// to the album and tells Hide that the new parts were seen.
    /// </summary>
    public bool IsShowDecorationPage;
    /// <summary>
    /// The button's normal and pressed sprites, captured once before the holiday look can replace
    /// them.
    /// </summary>
    public Sprite?[]? SpritesDefaultButtonGacha { get; private set; }

    private Coroutine? holidayRoutine;
    private bool started;

    protected override void Start()
    {
        started = true;
        if (GameObjectButtonAlbumBook is not null && albumMark is not null) dic[GameObjectButtonAlbumBook] = albumMark;
        if (GameObjectButtonDecorationBook is not null && decorMark is not null) dic[GameObjectButtonDecorationBook] = decorMark;
        if (RectTransformPopupGroup is not null && !isOpen) RectTransformPopupGroup.anchoredPosition = HIDE_POS;
        // The album is set up before it is shown further down, and the tab map is filled before
        // the click handlers that read it are attached.
        albumMark?.Setup();
        if (GameObjectButtonAlbumBook is not null) EventTriggerListener.Get(GameObjectButtonAlbumBook).onClick += Switch;
        if (GameObjectButtonDecorationBook is not null) EventTriggerListener.Get(GameObjectButtonDecorationBook).onClick += Switch;
        if (GameObjectButtonGacha is not null) EventTriggerListener.Get(GameObjectButtonGacha).onClick += DoOpenIAP;
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += DoClose;
        currBMark = albumMark;
        decorMark?.Hide();
        currBMark?.Show();
        SpecialEventSystem.Instance.RegisterHolidaySpecial(this);
    }

    public override void Show()
    {
        base.Show();
        IsShowDecorationPage = false;
        ShowTipsNewDecoation(GachaSystem.HaveNewCatParts);
        if (RectTransformPopupGroup is not null && started) RectTransformPopupGroup.anchoredPosition = HIDE_POS;
        StartCoroutine(WaitShow());
        OnHolidaySpecial(SpecialEventSystem.Instance.IsInHolidaySpecial);
    }

    /// <summary>
    /// Checks once per frame until the album mark reports isShow, and only then moves the panel in
    /// and shows both books.
    /// </summary>
    private IEnumerator WaitShow()
    {
        while (albumMark is null || !albumMark.isShow) yield return null;
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupMoveIn(RectTransformPopupGroup);
        albumMark.ShowBook();
        decorMark?.ShowBook();
        // The null check matters when both marks are missing, as null == null would otherwise show
        // the button.
        ShowButtonGacha(currBMark == decorMark && decorMark is not null);
    }

    public void Switch(GameObject tab)
    {
        // A tap on the current tab ends here, so it neither clears new items nor shows the book
        // again.
        if (!dic.TryGetValue(tab, out var book) || book == currBMark) return;
        if (book == decorMark)
        {
            IsShowDecorationPage = true;
            // The mark has done its work once the book is open; the new items themselves are
            // cleared on leaving it, by the branch below or by Hide.
            ShowTipsNewDecoation(false);
        }
        else GachaSystem.ClearNewItems(ItemTable.FEATURE_CATPARTS);
        currBMark?.Hide();
        currBMark = book;
        book.Show();
        ShowButtonGacha(book == decorMark);
    }

    public void ShowButtonGacha(bool show)
    {
        // The button is moved between two positions and not deactivated.
        if (RectTransformButtonGacha is not null) RectTransformButtonGacha.anchoredPosition = show ? ButtonGacha_PivotBottom_ShowPos : HIDE_POS;
    }

    public void ShowTipsNewDecoation(bool show)
    {
        if (ImageTipsNewDecoration is not null) ImageTipsNewDecoration.color = show ? Color.White : Color.Transparent;
    }

    public void ChangeRings(bool isShowAlbum)
    {
        // Index 0 is the album look and 1 the decoration look. With a single sprite in the array,
        // the decoration index fails the check below and the rings keep what they have.
        int i = isShowAlbum ? 0 : 1;
        if (i >= SpritesRings.Length) return;
        for (int k = 0; k < ImagesRings.Length; k++) ImagesRings[k].sprite = SpritesRings[i];
    }

    public void DoOpenIAP(GameObject button)
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        AnalyticsSystem.DecorationPage_GoIAP();
        UIStation.Canvas<PopupIAP_PRO>()?.Show(null, eIAPContent.Gacha);
    }

    public void DoClose(GameObject button)
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public override void EscapeDo()
    {
        // Escape is ignored while the panel is tweening, so it can't close the popup halfway
        // through its move.
        if (RectTransformPopupGroup is not null && RectTransformPopupGroup.IsTweening()) return;
        // DoClose doesn't read its argument, so the popup's own object serves as the button.
        DoClose(gameObject);
    }

    public override void Hide()
    {
        base.Hide();
        if (IsShowDecorationPage) GachaSystem.ClearNewItems(ItemTable.FEATURE_CATPARTS);
        // Does nothing when the album is already current; otherwise it hides the decoration book
        // and its gacha button. Both books then go back to page 0.
        if (GameObjectButtonAlbumBook is not null) Switch(GameObjectButtonAlbumBook);
        albumMark?.TurnToPage(0);
        decorMark?.TurnToPage(0);
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }

    /// <summary>Hides or shows the album without closing it (the photo card shares over it).</summary>
    public void TempHide(bool hide)
    {
        // Only the panel group is switched off; the popup's own object and its open state are left
        // alone.
        if (RectTransformPopupGroup is not null) RectTransformPopupGroup.gameObject.SetActive(!hide);
    }

    /// <summary>Re-shows every decoration cell (after the store closes).</summary>
    public void RefreshDecoration() => decorMark?.ShowBook();

    public void TurnToPage(int page) => currBMark?.TurnToPage(page);

    /// <summary>
    /// Called by Show as well as through the observer interface, so a popup that was inactive when
    /// the holiday began takes on the look at its next opening. A running routine is stopped first,
    /// which leaves one at most.
    /// </summary>
    public void OnHolidaySpecial(bool isInHolidaySpecial)
    {
        var image = ButtonGacha?.targetGraphic as Image ?? GameObjectButtonGacha?.GetComponent<Image>();
        if (SpritesDefaultButtonGacha is null)
            SpritesDefaultButtonGacha = new[] { image?.sprite, ButtonGacha?.spriteState.pressedSprite };
        if (holidayRoutine is not null) { StopCoroutine(holidayRoutine); holidayRoutine = null; }
        if (!isInHolidaySpecial) { RestoreGacha(image); return; }
        // A coroutine needs an active object, so nothing is started while the popup is inactive.
        if (isActiveAndEnabled) holidayRoutine = StartCoroutine(HolidayLook(image));
    }

    /// <summary>
    /// Applies the sprites that exist, then checks the event each frame and restores the default
    /// look when it ends, without needing another call.
    /// </summary>
    private IEnumerator HolidayLook(Image? image)
    {
        if (image is not null && SpritesButtonGachaEX.Length > 0) { image.sprite = SpritesButtonGachaEX[0]; image.SetNativeSize(); }
        if (ButtonGacha is not null && SpritesButtonGachaEX.Length > 1) SetPressed(SpritesButtonGachaEX[1]);
        while (SpecialEventSystem.Instance.IsInHolidaySpecial) yield return null;
        RestoreGacha(image);
        holidayRoutine = null;
    }

    private void RestoreGacha(Image? image)
    {
        if (SpritesDefaultButtonGacha is null) return;
        // A missing default sprite leaves the image as it is, while the pressed sprite is written
        // back even when null.
        if (image is not null && SpritesDefaultButtonGacha[0] is { } normal) { image.sprite = normal; image.SetNativeSize(); }
        SetPressed(SpritesDefaultButtonGacha[1]);
    }

    private void SetPressed(Sprite? sprite)
    {
        if (ButtonGacha is null) return;
        // The state is read, changed and assigned back as a whole, so its other sprites are kept.
        var state = ButtonGacha.spriteState;
        state.pressedSprite = sprite;
        ButtonGacha.spriteState = state;
    }
}
