/*
 * Shows one cat as a photo card and lets the player dress it, rename it and share it. Create makes
 * the four slots and Show fills the card from the saved player data, while Start wires the buttons
 * and builds the rename controls in code. A slot click saves first and then redraws from what was
 * saved: three slots toggle parts of the figure, the fourth swaps the whole figure. The figure is
 * borrowed from a pool, and ReturnFigure gives it back before a new one is taken and when the card
 * hides. ID ties figure, name and slots to the same cat.
 */
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Loop;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The photo card of an owned cat: its figure on its own backdrop, in the decorations it wears; four slots to
/// put them on or take them off (saved at once and spread to the board and the album); its name, which can be
/// changed in place; and sharing a screenshot of the card.
/// <para>
/// The name field keeps the keyboard while it has focus: typed keys go to it and the back key ends the edit
/// instead of closing the card. A figure that cannot be made leaves the rest of the card filled for the new
/// cat, so the slots never act on the cat shown before.
/// </para>
/// </summary>
public class PopupShare : GUIBase
{
    public const int MaxCustomCatNameLength = 18;
    /// <summary>
    /// Figure children are matched by these pieces of their names, so a part must carry its piece
    /// to follow its slot.
    /// </summary>
    public const string DEC_1 = "i_1", DEC_2 = "i_2", DEC_3 = "i_3";
    public const float waittung_time = 5f;
    public static readonly Color RenameInputBackgroundColor = new(1f, 1f, 1f, 0.95f);
    public static readonly Color RenamePlaceholderColor = new(0f, 0f, 0f, 0.35f);
    public static readonly Color Veil = new(0f, 0f, 0f, 0.5f);

    public RectTransform? RectTransformPopupGroup;
    public Image? ImagePhotoBg;
    public RectTransform? RectTransformCatAnchor;
    public Text? TextName;
    public Image? Decoration1Back, Decoration2Back, Decoration3Back, Decoration4Back;
    public GameObject? GameObjectButtonShare;
    public Image? ImageIconShare;
    public Sprite[] SpritesIconShare = Array.Empty<Sprite>();
    public Image? ImageLogo;
    public Sprite[] SpritesImageLogo = Array.Empty<Sprite>();
    public GameObject? GameObjectButtonX;
    public GameObject? CatCute;
    public Sprite? RenameIconSprite;
    /// <summary>The figure's size on this card (figures are made in world units).</summary>
    public float FigureScale = 100f;

    public string ID = "";
    /// <summary>
    /// The order is fixed: entry 0 to 3 stands for Decoration1 to Decoration4 of the cat, and
    /// RefreshDecorations pairs them by index.
    /// </summary>
    public readonly List<DecorationGroup> decorations = new();
    /// <summary>Built by the card itself when it first runs.</summary>
    public GameObject? GameObjectButtonRename { get; private set; }
    public GameObject? GameObjectRenameInput { get; private set; }
    public InputField? RenameInputField { get; private set; }
    /// <summary>
    /// Set while a coroutine waits for the jump to end, and null otherwise; OnClick relies on this
    /// to run one wait at a time.
    /// </summary>
    public Coroutine? EnumeratorPlayingCheck { get; private set; }

    /// <summary>
    /// Held by this card from the pool until ReturnFigure; null when no figure could be made or the
    /// card is hidden.
    /// </summary>
    private GameObject? figure;
    private bool created;
    /// <summary>
    /// The frame in which a name edit last ended. It lets EscapeDo tell that the same key press has
    /// already been used; -1 matches no frame.
    /// </summary>
    private int renameEndedFrame = -1;

    public GameObject? CatFigure => figure;
    public Engine.Animation.Figure? Figure => figure?.GetComponent<Engine.Animation.Figure>();
    /// <summary>
    /// Read from the input object itself, so deactivating that object is what ends the renaming
    /// state.
    /// </summary>
    public bool IsRenaming => GameObjectRenameInput is not null && GameObjectRenameInput.activeSelf;

    protected override void Awake() => Create();

    /// <summary>
    /// Runs its body once, from Awake or from the first Show, whichever comes first.
    /// </summary>
    private void Create()
    {
        if (created) return;
        created = true;
        decorations.Clear();
        decorations.Add(new DecorationGroup(this, Decoration1Back, on => SwitchOnOff(DEC_1, on)));
        decorations.Add(new DecorationGroup(this, Decoration2Back, on => SwitchOnOff(DEC_2, on)));
        decorations.Add(new DecorationGroup(this, Decoration3Back, on => SwitchOnOff(DEC_3, on)));
        // The flag is ignored because the click has already saved the new state, and RefreshCat
        // reads it again to choose the figure's bundle. The slots are then refreshed from the
        // saved state too.
        decorations.Add(new LegendDecorationGroup(this, Decoration4Back, _ => { RefreshCat(); RefreshDecorations(); }));
    }

    protected override void Start()
    {
        if (GameObjectButtonShare is not null)
        {
            var share = EventTriggerListener.Get(GameObjectButtonShare);
            share.onDown += DoShareDown;
            share.onUp += DoShareUp;
        }
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += DoClose;
        if (CatCute is not null) EventTriggerListener.Get(CatCute).onClick += OnClick;
        BuildRenameButton();
        BuildRenameInput();
    }

    // ------------------------------------------------------------------ show

    public void Show(string id)
    {
        // The slots must exist before RefreshDecorations walks the list.
        Create();
        base.Show();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        ID = id ?? "";
        // Drops an edit left open from the cat shown before, so its text is not stored under the
        // new ID.
        CloseRename(true);
        RefreshCat();
        RefreshName();
        var photo = ResourceStation.LoadJson<CatTable>().Photo(ID);
        if (ImagePhotoBg is not null) ImagePhotoBg.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.photo, "UI_picture_" + photo);
        RefreshDecorations();
        // Also brings the card to the front and lets an existing album show again.
        ChangeShareState(false);
    }

    /// <summary>Puts the cat's figure on the card, from the legend figures when the legend decoration is worn.</summary>
    public void RefreshCat()
    {
        // Comes before the early return, so an empty ID leaves no earlier cat standing on the
        // card.
        ReturnFigure();
        if (RectTransformCatAnchor is null || string.IsNullOrEmpty(ID)) return;
        var cats = ResourceStation.LoadJson<CatTable>();
        var data = PlayerDataSystem.Instance;
        // The legend figure has the same asset name as the plain one and differs by bundle.
        var bundle = data.GotDressed(cats.Decoration4(ID)) ? eBundle.cat1_ui_legend : eBundle.cat1_ui;
        figure = ResourceStation.PoolSpawn(bundle, cats.Asset(ID), RectTransformCatAnchor);
        if (figure is null)
        {
            Log.Error($"The photo card has no figure for cat {ID}; the card shows without it");
            return;
        }
        figure.transform.localPosition = Vector3.Zero;
        figure.transform.localScale = new Vector3(FigureScale, FigureScale, 0);
        Figure?.Play("Idle");
        // All three parts are set, worn or not, because a pooled figure may still have them as its
        // last user left them; the new-cat reveal, for one, switches such parts off.
        SwitchOnOff(DEC_1, data.GotDressed(cats.Decoration1(ID)));
        SwitchOnOff(DEC_2, data.GotDressed(cats.Decoration2(ID)));
        SwitchOnOff(DEC_3, data.GotDressed(cats.Decoration3(ID)));
    }

    private void ReturnFigure()
    {
        // The wait for the jump belongs to the old figure. Left running, it would go on to watch
        // the next one, and the field would keep OnClick from starting a fresh wait.
        if (EnumeratorPlayingCheck is not null) { StopCoroutine(EnumeratorPlayingCheck); EnumeratorPlayingCheck = null; }
        if (figure is null) return;
        var f = figure;
        // The field is cleared before the figure is given up, so nothing can reach it through the
        // card afterwards.
        figure = null;
        // A figure that the pool does not take back is destroyed instead of being left in the
        // scene.
        if (!Engine.Assets.ObjectPool.Despawn(f)) EngineObject.Destroy(f);
    }

    public void RefreshName()
    {
        if (TextName is null) return;
        var font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, ResourceStation.LoadJson<LocalizationTable>().FontName());
        if (font is not null) TextName.font = font;
        TextName.text = PlayerDataSystem.Instance.GetCatDisplayName(ID);
    }

    public void RefreshDecorations()
    {
        var cats = ResourceStation.LoadJson<CatTable>();
        // Must keep the order of the slots in decorations. The icons are read with the same index,
        // so the loaded array has to hold one entry per id, in this order.
        string[] ids = { cats.Decoration1(ID), cats.Decoration2(ID), cats.Decoration3(ID), cats.Decoration4(ID) };
        var icons = ResourceStation.LoadAssets<Sprite>(eBundle.itemsprite, ids);
        for (int i = 0; i < decorations.Count && i < ids.Length; i++) decorations[i].Refresh(ids[i], icons[i]);
    }

    /// <summary>Shows or hides every part of the figure whose name contains <paramref name="dec"/>.</summary>
    public void SwitchOnOff(string dec, bool dressed)
    {
        // Without a figure a slot click still saves and updates its veil; there is just nothing to
        // switch here. The loop below looks at direct children only, not deeper ones.
        if (figure is null) return;
        var t = figure.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child.name.Contains(dec, StringComparison.Ordinal)) child.gameObject.SetActive(dressed);
        }
    }

    public void SwitchOnOff(bool dressed) => SwitchOnOff(DEC_1, dressed);

    // ------------------------------------------------------------------ cat tap

    /// <summary>The cat jumps for joy once, then goes back to idling; taps during the jump restart it.</summary>
    public void OnClick(GameObject go)
    {
        var f = Figure;
        // A figure without this animation simply does not react to taps.
        if (f is null || !f.HasAnimation("Speedup")) return;
        f.Play("Speedup", false);
        // A second tap replays the jump above but keeps the wait already running, which sees the
        // restarted animation and goes on waiting.
        EnumeratorPlayingCheck ??= StartCoroutine(PlayingCheck());
    }

    private IEnumerator PlayingCheck()
    {
        while (Figure is { } f && f.IsPlaying()) yield return null;
        // Figure is looked up afresh, both here and in the loop, so a figure that has gone ends
        // the wait without an error.
        Figure?.Play("Idle");
        EnumeratorPlayingCheck = null;
    }

    // ------------------------------------------------------------------ rename

    private Transform CardBody => (Transform?)RectTransformPopupGroup ?? transform;

    private void BuildRenameButton()
    {
        // Does nothing without a name text, whose layer and font the button borrows, or when the
        // button is already there.
        if (TextName is null || GameObjectButtonRename is not null) return;
        var parent = CardBody.Find("ImagePhoto") ?? CardBody;
        var rt = new RectTransform();
        var go = new GameObject("ButtonRename", rt, parent) { layer = TextName.gameObject.layer };
        rt.anchorMin = rt.anchorMax = new Vector2(1, 0);
        rt.pivot = new Vector2(0.5f, 0.5f);
        // Measured from the parent's lower right corner to the button's centre: at 80 by 80 it
        // spans 6 to 86 units from the right edge and 2 to 82 above the bottom.
        rt.anchoredPosition = new Vector2(-46, 42);
        rt.sizeDelta = new Vector2(80, 80);
        // An invisible image over the whole square takes the taps; the icon or label on top has
        // raycastTarget off so that it does not catch them.
        go.AddComponent(new Image { color = new Color(1f, 1f, 1f, 0f) });
        if (RenameIconSprite is not null)
        {
            var icon = new RectTransform();
            var iconGo = new GameObject("Icon", icon, rt) { layer = go.layer };
            icon.sizeDelta = new Vector2(80, 80);
            iconGo.AddComponent(new Image { sprite = RenameIconSprite, color = Color.Black, preserveAspect = true, raycastTarget = false });
        }
        else
        {
            var label = new RectTransform();
            var labelGo = new GameObject("Text", label, rt) { layer = go.layer };
            Stretch(label, 0, 0, 0, 0);
            labelGo.AddComponent(new Text { text = "Edit", font = TextName.font, fontSize = 24, alignment = TextAnchor.MiddleCenter, color = Color.Black, raycastTarget = false });
        }
        EventTriggerListener.Get(go).onClick += DoRename;
        GameObjectButtonRename = go;
    }

    /// <summary>
    /// Built once and kept inactive between edits. Both Start and OpenRename call it, so an edit
    /// can open even before Start has run.
    /// </summary>
    private void BuildRenameInput()
    {
        if (GameObjectRenameInput is not null || TextName is null) return;
        var name = TextName.rectTransform;
        var rt = new RectTransform();
        // Laid exactly over the name: in the name's own parent, with its anchors, pivot and position.
        var go = new GameObject("RenameInput", rt, name.parent ?? CardBody) { layer = TextName.gameObject.layer };
        rt.anchorMin = name.anchorMin;
        rt.anchorMax = name.anchorMax;
        rt.pivot = name.pivot;
        rt.anchoredPosition = name.anchoredPosition;
        rt.sizeDelta = new Vector2(560, 92);
        var back = new Image { color = RenameInputBackgroundColor };
        go.AddComponent(back);
        go.AddComponent(new Outline { effectColor = Color.Black, effectDistance = new Vector2(3, -3) });

        // Makes a text that fills the field with margins of 20 at the sides and 10 above and
        // below, leaving 520 by 72 of a 560 by 92 field. Rich text is off, so typed tags show as
        // plain characters.
        Text Child(string childName, Color color)
        {
            var crt = new RectTransform();
            var cgo = new GameObject(childName, crt, rt) { layer = go.layer };
            Stretch(crt, 20, 20, 10, 10);
            var t = new Text { color = color, alignment = TextAnchor.MiddleCenter, supportRichText = false, raycastTarget = false, horizontalOverflow = HorizontalWrapMode.Overflow };
            cgo.AddComponent(t);
            return t;
        }
        var placeholder = Child("Placeholder", RenamePlaceholderColor);
        var text = Child("Text", Color.Black);
        var field = new InputField { textComponent = text, placeholder = placeholder, characterLimit = MaxCustomCatNameLength, targetGraphic = back };
        go.AddComponent(field);
        field.onEndEdit.AddListener(OnRenameEndEdit);
        go.SetActive(false);
        // Set at the end, and the object is already inactive by then, so IsRenaming stays false
        // all through the building.
        GameObjectRenameInput = go;
        RenameInputField = field;
    }

    private static void Stretch(RectTransform rt, float left, float right, float top, float bottom)
    {
        // The anchors span the parent, so the margins become offsets inward from its edges. The
        // top and right ones are negated: margins of 20, 20, 10, 10 give offsetMin (20, 10) and
        // offsetMax (-20, -10).
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = new Vector2(left, bottom);
        rt.offsetMax = new Vector2(-right, -top);
    }

    public void DoRename(GameObject go)
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        OpenRename();
    }

    public void OpenRename()
    {
        if (string.IsNullOrEmpty(ID)) return;
        BuildRenameButton();
        BuildRenameInput();
        // Without a name text no field can be built, and the card goes on without renaming.
        if (RenameInputField is null || GameObjectRenameInput is null) return;
        var font = TextName?.font ?? ResourceStation.LoadAsset<FontAsset>(eBundle.font, ResourceStation.LoadJson<LocalizationTable>().FontName());
        int size = TextName?.fontSize ?? 48;
        // The field copies the font and size of the name it covers, at each opening, because
        // RefreshName may have changed the font since.
        foreach (var t in new[] { RenameInputField.textComponent, RenameInputField.placeholder as Text })
        {
            if (t is null) continue;
            t.font = font;
            t.fontSize = size;
        }
        // The hint is the cat's own name, the one that comes back if the field is left empty.
        if (RenameInputField.placeholder is Text ph) ph.text = PlayerDataSystem.Instance.GetLocalizedCatName(ID);
        // The object has to be active before the field can be selected and take the keyboard
        // further down.
        GameObjectRenameInput.SetActive(true);
        RenameInputField.SetTextWithoutNotify(PlayerDataSystem.Instance.GetCatDisplayName(ID));
        // The field lies over the name, which would otherwise be drawn in the same place;
        // CloseRename turns it on again.
        if (TextName is not null) TextName.enabled = false;
        GameObjectButtonRename?.SetActive(false);
        RenameInputField.Select();
        RenameInputField.ActivateInputField();
        RenameInputField.MoveTextEnd(false);
    }

    /// <summary>The edit ended: the name on one line, trimmed and at most 18 characters (an emoji or an accented
    /// letter counts as one and is never cut in two), is stored; an empty name brings back the cat's own.</summary>
    public void OnRenameEndEdit(string text)
    {
        // Ignores an end event that arrives once the input is inactive, as when the card closes
        // and deactivates a focused field. This keeps half-typed text from being saved.
        if (!IsRenaming) return;
        // Noted before the edit closes, because afterwards IsRenaming is false and the back key of
        // this same frame would close the card.
        renameEndedFrame = Time.frameCount;
        PlayerDataSystem.Instance.SetCatCustomName(ID, CleanName(text));
        RefreshName();
        CloseRename(false);
    }

    public static string CleanName(string? text)
    {
        // Each break character becomes one space and inner spaces are not merged, so "Tom\r\nCat"
        // turns into "Tom  Cat" with two spaces.
        var name = (text ?? "").Replace('\r', ' ').Replace('\n', ' ').Trim();
        var info = new StringInfo(name);
        // The cut can fall just after a space: 17 letters, a space and more text are cut to 18
        // elements, and TrimEnd leaves the 17 letters.
        return info.LengthInTextElements > MaxCustomCatNameLength ? info.SubstringByTextElements(0, MaxCustomCatNameLength).TrimEnd() : name;
    }

    public void CloseRename(bool deactivateInput)
    {
        // Show and Hide call this even when the field has not been built yet; there is then
        // nothing to restore.
        if (GameObjectRenameInput is null) return;
        if (deactivateInput && RenameInputField is not null && RenameInputField.isFocused)
        {
            // Closing without an edit's end: nothing typed is stored.
            GameObjectRenameInput.SetActive(false);
        }
        GameObjectRenameInput.SetActive(false);
        if (TextName is not null) TextName.enabled = true;
        GameObjectButtonRename?.SetActive(true);
    }

    // ------------------------------------------------------------------ share and close

    public void DoShareDown(GameObject go)
    {
        if (ImageIconShare is not null && SpritesIconShare.Length > 1) ImageIconShare.sprite = SpritesIconShare[1];
    }

    public void DoShareUp(GameObject go)
    {
        if (ImageIconShare is not null && SpritesIconShare.Length > 0) ImageIconShare.sprite = SpritesIconShare[0];
        DoShare();
    }

    public void DoShare() =>
        ShareControl.Share(ShareControl.PathName, ShareControl.SHARE_PHOTO_NAME, () => ChangeShareState(true), () => ChangeShareState(false));

    public void ChangeShareState(bool isShare)
    {
        if (ImageLogo is not null)
        {
            int index = SpecialEventSystem.Instance.IsInHolidaySpecial ? 1 : 0;
            if (index < SpritesImageLogo.Length) ImageLogo.sprite = SpritesImageLogo[index];
            var c = ImageLogo.color;
            // The logo is shown and hidden by its alpha alone, keeping its tint and leaving the
            // image enabled.
            ImageLogo.color = new Color(c.R, c.G, c.B, (byte)(isShare ? 255 : 0));
        }
        // Keeps the album out of the screenshot. The existence check comes first, so sharing
        // without an album does not ask for its canvas.
        if (UIStation.IsExist(eUI.Album)) UIStation.Canvas<PopupAlbum>()?.TempHide(isShare);
        if (!isShare) transform.SetAsLastSibling();
        GameObjectButtonX?.SetActive(!isShare);
    }

    public void DoClose(GameObject go)
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    /// <summary>The back key ends a name edit (the field takes it) rather than closing the card.</summary>
    public override void EscapeDo()
    {
        // The back key is left alone in three cases: during a name edit, in the frame in which one
        // ended, and while any input field has the focus.
        if (IsRenaming || renameEndedFrame == Time.frameCount || InputField.focused is not null) return;
        DoClose(gameObject);
    }

    public override void Hide()
    {
        // Ends the edit first, so hiding the card in the middle of typing stores nothing.
        CloseRename(true);
        base.Hide();
        // Gives the figure back and stops a pending jump check, so the hidden card holds nothing
        // from the pool.
        ReturnFigure();
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }

    // ------------------------------------------------------------------ slots

    /// <summary>One decoration slot: the backing in the item's rank colour, the icon and a veil over an item not worn.</summary>
    public class DecorationGroup
    {
        public Image? back;
        public Image? icon;
        public Image? mask;
        /// <summary>
        /// Called after the save with the item's new state, true for worn, to redraw the figure.
        /// </summary>
        public Action<bool> Switch;
        public string ID = "";
        protected readonly PopupShare owner;

        public DecorationGroup(PopupShare owner, Image? back, Action<bool> onSwitch)
        {
            this.owner = owner;
            this.back = back;
            Switch = onSwitch;
            // A slot without a backing image stays in the list, which keeps the indexes right, but
            // it has no picture and takes no clicks.
            if (back is null) return;
            icon = back.transform.Find("Icon")?.GetComponent<Image>();
            mask = back.transform.Find("OnOff")?.GetComponent<Image>();
            var listener = EventTriggerListener.Get(back.gameObject);
            // Assigned rather than added, so this is the one click handler on the backing.
            listener.onClick = _ => OnClick();
        }

        public virtual void Refresh(string id, Sprite? sprite)
        {
            ID = id ?? "";
            var data = PlayerDataSystem.Instance;
            bool owned = data.HaveItem(ID);
            if (icon is not null)
            {
                icon.sprite = sprite;
                // An item not owned shows as a black shape of its icon.
                icon.color = owned ? Color.White : Color.Black;
            }
            if (back is not null) back.color = owned ? DecorationElement.RankColor(ResourceStation.LoadJson<ItemTable>().Rank(ID)) : DecorationElement.ColorMissing;
            // The veil marks an item that is owned but not worn. One not owned gets no veil, as
            // its black icon and backing colour already tell it apart.
            SetVeil(owned && !data.GotDressed(ID));
        }

        protected void SetVeil(bool veiled)
        {
            if (mask is not null) mask.color = veiled ? Veil : Color.Transparent;
        }

        /// <summary>Puts the item on or takes it off; only a change that the saved game took is shown and told.</summary>
        public void OnClick()
        {
            if (string.IsNullOrEmpty(ID)) return;
            var data = PlayerDataSystem.Instance;
            bool before = data.GotDressed(ID);
            data.SetDressing(ID, !before);
            // Read back rather than assumed: if the save kept the old state, before and now are
            // equal, and neither the figure nor the game is touched.
            bool now = data.GotDressed(ID);
            if (now == before) return;
            SetVeil(!now);
            Switch(now);
            if (GameSystem.HasInstance)
            {
                // Comes last, when both the saved state and the card already show the change.
                GameSystem.Instance.RefreshOverAllBonus();
                GameSystem.Instance.NotifyDecoration(ID);
            }
        }
    }

    /// <summary>The legend slot: its frame shows once the item is owned, and dressing it changes the whole figure.</summary>
    public class LegendDecorationGroup : DecorationGroup
    {
        public GameObject? grid;

        public LegendDecorationGroup(PopupShare owner, Image? back, Action<bool> onSwitch) : base(owner, back, onSwitch)
            => grid = back?.transform.Find("Grid")?.gameObject;

        public override void Refresh(string id, Sprite? sprite)
        {
            // Must run first, because it sets the ID that the ownership check below reads.
            base.Refresh(id, sprite);
            grid?.SetActive(PlayerDataSystem.Instance.HaveItem(ID));
        }
    }
}
