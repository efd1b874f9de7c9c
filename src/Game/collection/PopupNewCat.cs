using System.Collections;
using Engine.Assets;
using Engine.Core;
using Engine.Loop;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The reveal of a cat level reached for the first time, queued by the merge with the merged cat's id: two
/// copies of the old cat split, shake and rejoin, then smoke, a star burst and the new cat with its name, and
/// the share and close buttons. The first share of each reveal pays one free gem. Through its modes the reveal
/// also records the early feature tips by the best cat's level and, late in the game, asks for a rating.
/// <para>
/// A reveal whose figure cannot be made still runs (without the figure) and closes as usual, so the popup queue
/// behind it is never held up. The figure goes back to its pool once, when it is replaced or the popup hides.
/// </para>
/// </summary>
public class PopupNewCat : GUIBase
{
    public static readonly Vector2 Reset_Old_POS = new(0, 60);
    public const float MergeTweenTime = 0.25f;
    public static readonly Vector2 NamePos = new(0, -400);
    public static readonly Vector2 CheckButtonPos = new(230, -795);
    public static readonly Vector2 ShareButtonPos = new(-230, -795);

    public RectTransform? RectTransformCatAnchor;
    public Text? TextName;
    public Image? ImageLeftOldCat;
    public RectTransform? RectTransformLeftOldCat;
    public Image? ImageRightOldCat;
    public RectTransform? RectTransformRightOldCat;
    /// <summary>Where the star burst and the merge smoke are loaded; each draws with the popup's canvas.</summary>
    public RectTransform? RectTransformStarAnchor;
    public RectTransform? RectTransformSmokeAnchor;
    public UIAnimator? AnimatorNewCat;
    public RectTransform? RectTransformCatNameGroup;
    public RectTransform? RectTransformButtonCheck;
    public RectTransform? RectTransformButtonShare;
    public GameObject? GameObjectButtonShare;
    public GameObject? GameObjectButtonGreat;
    public RectTransform? RectTransformGemAddGroup;
    public Image? Logo;
    /// <summary>Normal, holiday.</summary>
    public Sprite[] SpritesImageLogo = Array.Empty<Sprite>();
    /// <summary>The figure's size on this screen (figures are made in world units).</summary>
    public float FigureScale = 100f;

    /// <summary>Loaded when the popup is made, not set by the template.</summary>
    public ParticleSystem? ParticleMergeSmoke { get; private set; }
    public ParticleSystem? ParticleSystemStar { get; private set; }

    private GameObject? figure;
    private bool isGetGemAdd1;
    private NewCatUIMode? currMode;
    private bool created;

    public bool IsPlaying { get; private set; }
    public NewCatUIMode? CurrMode => currMode;
    public GameObject? CatFigure => figure;

    public bool IsGetGemAdd1
    {
        get => isGetGemAdd1;
        set
        {
            isGetGemAdd1 = value;
            ShowGemAddGroup(!value);
        }
    }

    /// <summary>The queue's action: the reveal for the cat after the merged one.</summary>
    public static void ShowCat(object[] parameters)
    {
        if (parameters is not { Length: > 0 } || parameters[0] is not string id)
        {
            Log.Error("The new-cat reveal needs the merged cat's id; its queue entry is released");
            if (UIStation.HasInstance) UIStation.Instance.RemoveAction(eUI.NewCat);
            return;
        }
        UIStation.Canvas<PopupNewCat>()?.Show(id);
    }

    protected override void Awake() => Create();

    private void Create()
    {
        if (created) return;
        created = true;
        SetUIMode();
        ParticleSystemStar = LoadEffect("ParticleStar", RectTransformStarAnchor ?? (Transform)transform);
        ParticleMergeSmoke = LoadEffect("ParticleMergeSmoke", RectTransformSmokeAnchor ?? transform.Find("PopupGroup") ?? transform);
        if (GameObjectButtonShare is not null) EventTriggerListener.Get(GameObjectButtonShare).onClick += _ => DoShare();
        if (GameObjectButtonGreat is not null) EventTriggerListener.Get(GameObjectButtonGreat).onClick += DoClose;
    }

    /// <summary>A copy of a one-shot effect kept by this popup and replayed on every reveal, so it must not
    /// return itself to a pool when it ends.</summary>
    private ParticleSystem? LoadEffect(string name, Transform parent)
    {
        var ps = ResourceStation.Load<ParticleSystem>(eBundle.particle, name, parent);
        if (ps is null) return null;
        var keeper = ps.GetComponent<ParticleWithPool>();
        if (keeper is not null) keeper.enabled = false;
        ps.main.playOnAwake = false;
        ps.transform.localPosition = Vector3.Zero;
        ps.transform.localScale = new Vector3(FigureScale, FigureScale, 1);
        ps.Stop();
        ps.Clear();
        return ps;
    }

    /// <summary>The first mode by the tips had: before the dispenser tip the tutorial's, after the level-8 tip the
    /// normal one, in between the tip checks.</summary>
    public void SetUIMode()
    {
        var tutorial = TutorialSystem.Instance;
        if (!tutorial.HadTip(eFeatureTip.ClickBoxCloner)) SetUIMode(typeof(FinishedT1));
        else if (tutorial.HadTip(eFeatureTip.CatLv8)) SetUIMode(typeof(NormalMode));
        else SetUIMode(typeof(CheckTipMode));
    }

    public void SetUIMode(Type type)
    {
        if (currMode?.GetType() == type) return;
        currMode = type == typeof(FinishedT1) ? new FinishedT1(this)
            : type == typeof(NormalMode) ? new NormalMode(this)
            : new CheckTipMode(this);
    }

    /// <summary>Records the feature tip of the best cat's level (3 to 8); any other level means normal mode.</summary>
    public void CheckTouchTip()
    {
        var tip = PlayerDataSystem.Instance.GetMaxCatLv() switch
        {
            3 => eFeatureTip.CatLv3,
            4 => eFeatureTip.CatLv4,
            5 => eFeatureTip.CatLv5,
            6 => eFeatureTip.CatLv6,
            7 => eFeatureTip.CatLv7,
            8 => eFeatureTip.CatLv8,
            _ => eFeatureTip.None,
        };
        if (tip == eFeatureTip.None) SetUIMode(typeof(NormalMode));
        else TutorialSystem.Instance.TouchTip(tip);
    }

    /// <summary>The cat id the last reveal started from (the merged, lower cat).</summary>
    public string CatID { get; private set; } = "";

    /// <summary>Opens the reveal for the cat after <paramref name="id"/>.</summary>
    public void Show(string id)
    {
        CatID = id;
        Create();
        currMode!.Show(id);
        base.Show();
        IsGetGemAdd1 = false;
        if (RectTransformGemAddGroup is not null) RectTransformGemAddGroup.anchoredPosition = Vector2.Zero;

        AnimatorNewCat?.Play("Wait");
        Hide(RectTransformCatNameGroup);
        Hide(RectTransformButtonCheck);
        Hide(RectTransformButtonShare);
        ParticleSystemStar?.Stop();
        ParticleSystemStar?.Clear();
        ParticleMergeSmoke?.Stop();
        ParticleMergeSmoke?.Clear();
        ChangeShare(false);

        var cats = ResourceStation.LoadJson<CatTable>();
        var oldSprite = ResourceStation.LoadAsset<Sprite>(eBundle.catsprite, cats.Asset(id));
        if (ImageLeftOldCat is not null) ImageLeftOldCat.sprite = oldSprite;
        if (ImageRightOldCat is not null) ImageRightOldCat.sprite = oldSprite;

        var next = cats.Next(id);
        ReturnFigure();
        if (RectTransformCatAnchor is not null)
        {
            figure = ResourceStation.PoolSpawn(eBundle.cat1_ui, cats.Asset(next), RectTransformCatAnchor);
            if (figure is null) Log.Error($"The reveal has no figure for cat {next}; it shows without it");
            else
            {
                figure.transform.localPosition = Vector3.Zero;
                figure.transform.localScale = new Vector3(FigureScale, FigureScale, 1);
                var t = figure.transform;
                for (int i = 0; i < t.childCount; i++)
                    if (t.GetChild(i).name.Contains("i_", StringComparison.Ordinal)) t.GetChild(i).gameObject.SetActive(false);
                figure.GetComponent<Engine.Animation.Figure>()?.Stop();
            }
            RectTransformCatAnchor.localScale = Vector3.Zero;
        }
        if (TextName is not null)
        {
            var font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, ResourceStation.LoadJson<LocalizationTable>().FontName());
            if (font is not null) TextName.font = font;
            TextName.text = PlayerDataSystem.Instance.GetCatDisplayName(next);
        }
        AnalyticsSystem.NewCat(cats.Level(next));

        if (ImageLeftOldCat is not null) ImageLeftOldCat.color = Color.White;
        if (ImageRightOldCat is not null) ImageRightOldCat.color = Color.White;
        if (RectTransformLeftOldCat is not null) { RectTransformLeftOldCat.KillTweens(); RectTransformLeftOldCat.anchoredPosition = Reset_Old_POS; }
        if (RectTransformRightOldCat is not null) { RectTransformRightOldCat.KillTweens(); RectTransformRightOldCat.anchoredPosition = Reset_Old_POS; }
        IsPlaying = true;
        StartCoroutine(MergeAnimation());
    }

    private static void Hide(RectTransform? rect)
    {
        if (rect is null) return;
        rect.KillTweens();
        rect.anchoredPosition = HIDE_POS;
    }

    private IEnumerator MergeAnimation()
    {
        MoveX(RectTransformLeftOldCat, -300);
        MoveX(RectTransformRightOldCat, 300);
        yield return new WaitForSeconds(MergeTweenTime);
        Shake(RectTransformLeftOldCat);
        Shake(RectTransformRightOldCat);
        yield return new WaitForSeconds(MergeTweenTime);
        MoveX(RectTransformLeftOldCat, 0);
        MoveX(RectTransformRightOldCat, 0);
        yield return new WaitForSeconds(MergeTweenTime);

        if (ImageLeftOldCat is not null) ImageLeftOldCat.color = Color.Transparent;
        if (ImageRightOldCat is not null) ImageRightOldCat.color = Color.Transparent;
        ParticleMergeSmoke?.Play();
        MusicSystem.Instance.PlaySound(SoundName.NewCat);
        ParticleSystemStar?.Play();
        if (RectTransformCatAnchor is not null) RectTransformCatAnchor.localScale = Vector3.One;
        figure?.GetComponent<Engine.Animation.Figure>()?.Play("Idle");
        AnimatorNewCat?.Play("Show");
        yield return new WaitForSeconds(0.5f);

        if (RectTransformCatNameGroup is not null)
        {
            RectTransformCatNameGroup.anchoredPosition = NamePos;
            RectTransformCatNameGroup.localScale = new Vector3(1.5f, 1.5f, 0);
            RectTransformCatNameGroup.ScaleTo(DpiRatioSystem.NowDPI == eDPI.DPI_4_3 ? 1f : 0.8f, 0.2f);
        }
        yield return new WaitForSeconds(0.2f);

        PopIn(RectTransformButtonCheck, CheckButtonPos);
        PopIn(RectTransformButtonShare, ShareButtonPos);
        IsPlaying = false;
    }

    private static void MoveX(RectTransform? rect, float x)
    {
        if (rect is null) return;
        Tween.To(() => rect.anchoredPosition.X, v => rect.anchoredPosition = new Vector2(v, rect.anchoredPosition.Y), x, MergeTweenTime).SetTarget(rect);
    }

    private static void Shake(RectTransform? rect)
    {
        if (rect is null) return;
        Tween.Shake(() => rect.anchoredPosition, v => rect.anchoredPosition = v, MergeTweenTime, new Vector2(50, 50), 100, 90f, true).SetTarget(rect);
    }

    private static void PopIn(RectTransform? rect, Vector2 at)
    {
        if (rect is null) return;
        rect.anchoredPosition = at;
        rect.localScale = new Vector3(1.5f, 1.5f, 0);
        rect.ScaleTo(1f, 0.2f);
    }

    /// <summary>The first share of this reveal pays a free gem; every share takes a screenshot of the reveal.</summary>
    public void DoShare()
    {
        if (!isGetGemAdd1)
        {
            ValueSystem.Instance.FreeGem += 1;
            IsGetGemAdd1 = true;
        }
        AnalyticsSystem.NewCatShare();
        ShareControl.Share(ShareControl.PathName, ShareControl.SHARE_PHOTO_NAME, () => ChangeShare(true), () => ChangeShare(false));
    }

    /// <summary>The share look: buttons away, the logo (the holiday one in season) in.</summary>
    public void ChangeShare(bool isShare)
    {
        if (GameObjectButtonShare is not null) GameObjectButtonShare.SetActive(!isShare);
        if (GameObjectButtonGreat is not null) GameObjectButtonGreat.SetActive(!isShare);
        if (Logo is null) return;
        Logo.gameObject.SetActive(isShare);
        if (!isShare) return;
        int index = SpecialEventSystem.Instance.IsInHolidaySpecial ? 1 : 0;
        if (index < SpritesImageLogo.Length) Logo.sprite = SpritesImageLogo[index];
    }

    public void ShowGemAddGroup(bool show)
    {
        if (RectTransformGemAddGroup is not null) RectTransformGemAddGroup.anchoredPosition = show ? Vector2.Zero : HIDE_POS;
    }

    /// <summary>The close button: the mode decides what the close does besides closing.</summary>
    public void DoClose(GameObject pressed) => currMode?.Hide();

    /// <summary>The common close: frees this reveal's queue entry (the next queued popup starts) and hides.</summary>
    public void DoClose()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        if (UIStation.HasInstance) UIStation.Instance.RemoveAction(eUI.NewCat);
        Hide();
    }

    public override void EscapeDo()
    {
        if (IsPlaying) return;
        currMode?.Hide();
    }

    public override void Hide()
    {
        base.Hide();
        IsPlaying = false;
        UISystem.Instance.ShowTipsNewCat(true);
        ReturnFigure();
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }

    private void ReturnFigure()
    {
        if (figure is null) return;
        var f = figure;
        figure = null;
        if (!ObjectPool.Despawn(f)) EngineObject.Destroy(f);
    }
}
