using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// One cat standing on a platform. Its moves are a state pattern (<see cref="CatStateContext"/>): pointer events go
/// to the current state. It also earns money on its own cycle (ticked by <see cref="CatEarnMoney"/>) and shows an
/// animated figure with a static copy for the pop-in and the drag ghost. Cats are pooled: the board spawns one per
/// new cat and a merge returns one; state and layer stay with the pooled object.
/// </summary>
/// <remarks>
/// Hooks: created → registers with the frame dispatcher; first frame (Start) → installs its state and the speed look.
/// </remarks>
public class Cat : Behaviour, IUpdateMono, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler,
    ISpeedUpObserver, IDecorationObserver
{
    public string ID = "";
    public Transform? TransformThisCat;
    private eCatNowState catNowState = eCatNowState.Idle;
    public Transform? TransformCatAnimateParent;
    public Platform? Platform;
    public GameObject? root;
    public Figure? FigureCatAnimation;
    public Transform? TransformCatAnimation;
    public GameObject? GameObjectCatAnimation;
    public CatStatic? CatStatic;
    /// <summary>Easing of the pop-in; the template sets it, a gentle overshoot otherwise.</summary>
    public AnimationCurve? AnimationCurveShow;
    public readonly List<GameObject> GameObjectsDecoration1 = new();
    public readonly List<GameObject> GameObjectsDecoration2 = new();
    public readonly List<GameObject> GameObjectsDecoration3 = new();
    public readonly CatStateContext CatStateContext = new();

    /// <summary>From the touch point to the dragged figure's origin, along the up axis: the figure hangs below the finger.</summary>
    public float DragFixY = -5.5f;

    private float earnTimer;
    public const float EARN_TARGET_TIME = 4f;
    /// <summary>The last computed payout, shown on the money label.</summary>
    public float TempProfit;
    public const float RankN_Percent = 0.005f, RankR_Percent = 0.01f, RankSR_Percent = 0.03f, RankSSR_Percent = 0.05f;

    public eCatNowState CatNowState { get => catNowState; set => catNowState = value; }
    public float EarnTimer { get => earnTimer; set => earnTimer = value; }

    /// <summary>Where the tutorial finger starts.</summary>
    public Vector3 Finger_Position => RootTransform.position + new Vector3(2f, 1.95f, 0);

    private Transform RootTransform => TransformThisCat ?? transform;

    private static CatTable Cats => ResourceStation.LoadJson<CatTable>();

    protected override void Awake()
    {
        TransformThisCat ??= transform;
        root ??= gameObject;
        AnimationCurveShow ??= DefaultShowCurve();
        UpdateSystem.Instance.AddToList(this);
    }

    protected override void Start()
    {
        SetState(catNowState);
        // A cat shown outside the game scene (a preview) has no controller to ask, and must not make one.
        ChangeShow(GameSystem.HasInstance && GameSystem.Instance.IsRun2X);
    }

    private static AnimationCurve DefaultShowCurve() =>
        new(new Keyframe(0f, 0f, 0f, 2.6f), new Keyframe(0.65f, 1.12f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));

    // ---- states ----

    public void SetState(eCatNowState state)
    {
        ICatState? s = state switch
        {
            eCatNowState.Idle => new CatStateIdle(this),
            eCatNowState.Drag => new CatStateDrag(this),
            eCatNowState.CheckPlace => new CatStateCheckPlace(this),
            eCatNowState.MoveToPlace => new CatStateMoveToPlace(this),
            eCatNowState.Merging => new CatStateMerging(this),
            eCatNowState.IdleTutorial => new IdleTutorial(this),
            eCatNowState.DragTutorial => new DragTutorial(this),
            eCatNowState.CheckPlaceTutorial => new CheckPlaceTutorial(this),
            eCatNowState.BackToPlaceTutorial => new BackToPlaceTutorial(this),
            eCatNowState.MergingTutorial => new MergingTutorial(this),
            _ => null,
        };
        if (s is not null) CatStateContext.SetState(s);
    }

    public void SetState(eCatNowState state, Platform place)
    {
        ICatState? s = state switch
        {
            eCatNowState.CheckBox => new CatStateCheckBox(this, place),
            eCatNowState.CheckCat => new CatStateCheckCat(this, place),
            eCatNowState.CheckCatTutorial => new CheckCatTutorial(this, place),
            _ => null,
        };
        if (s is not null) CatStateContext.SetState(s);
    }

    public void OnPointerDown(PointerEventData eventData) => CatStateContext.StatePointerDown();
    public void OnBeginDrag(PointerEventData eventData) => CatStateContext.StateBeginDrag();
    public void OnDrag(PointerEventData eventData) => CatStateContext.StateDrag(eventData);
    public void OnEndDrag(PointerEventData eventData) => CatStateContext.StateEndDrag();
    public void OnPointerUp(PointerEventData eventData) => CatStateContext.StatePointerUp();

    public void UpdateDo() => CatStateContext.StateUpdate();
    public void LateUpdateDo() { }
    public bool IsActive() => root != null && root.activeSelf;
    public bool IsEnable() => enabled;

    // ---- data ----

    /// <summary>
    /// Turns this cat into the cat <paramref name="id"/>: earning, ownership, looks, observers, pop-in.
    /// An id the cat table lacks, or a figure that cannot be built, takes the cat off the board again with an
    /// error logged, so a bad saved record leaves its platform empty instead of stopping the game.
    /// </summary>
    public void SetData(string id)
    {
        if (string.IsNullOrEmpty(id) || !Cats.HasProductID(id))
        {
            Log.Error($"Cat.SetData: no cat \"{id}\" in the cat table; the platform stays empty");
            LeaveBoard();
            return;
        }
        CatEarnMoney.AddCat(this);
        ID = id;
        PlayerDataSystem.Instance.AddCatHave(id);
        if (!SetupLook())
        {
            Log.Error($"Cat.SetData: the figure \"{Cats.Asset(id)}\" of \"{id}\" cannot be built; the platform stays empty");
            LeaveBoard();
            return;
        }
        ChangeShow(GameSystem.Instance.IsRun2X);
        GameSystem.Instance.RegisterSpeedUp(this);
        GameSystem.Instance.RegisterDecoration(this);
        GameSystem.Instance.RefreshMoneyPerSec();
        AwakeShow();
    }

    /// <summary>Figure, static copy and decoration parts with their worn state; false when no figure could be made.</summary>
    private bool SetupLook()
    {
        if (!SetupAnimate()) return false;
        SetupStaticCat();
        SetupDecoration();
        CheckDecorationHave();
        return true;
    }

    private void LeaveBoard()
    {
        if (Platform != null && Platform.Cat == this) Platform.SetCat(null);
        Platform = null;
        MoveOutGame();
    }

    /// <summary>
    /// Takes the cat off the board: out of the earning list, figure stopped, back to its pool, observers dropped.
    /// Running glides and the pop-in are finished first, so the pooled cat comes back at rest and no old tween
    /// moves it, or changes its state, after it is reused.
    /// </summary>
    public void MoveOutGame()
    {
        CatEarnMoney.RemoveCat(this);
        FinishTweens();
        if (FigureCatAnimation != null) FigureCatAnimation.Stop();
        if (!ObjectPool.Despawn(gameObject)) gameObject.SetActive(false);
        GameSystem.Instance.UnRegisterSpeedUp(this);
        GameSystem.Instance.UnRegisterDecoration(this);
    }

    private void FinishTweens()
    {
        if (TransformCatAnimation != null) TransformCatAnimation.KillTweens(true);
        if (CatStatic != null) CatStatic.transform.KillTweens(true);
        RootTransform.KillTweens(true);
    }

    public void SetPlace(Platform place) => Platform = place;

    public void SetLayer(int layer) => gameObject.layer = layer;

    /// <summary>The dragged figure follows the finger, hanging <see cref="DragFixY"/> below it.</summary>
    public void DragMove(PointerEventData eventData)
    {
        var cam = Camera.main;
        if (cam == null || TransformCatAnimation == null) return;
        var p = cam.ScreenToWorldPoint(new Vector3(eventData.position, 0)) + Vector3.Up * DragFixY;
        p.Z = 0;
        TransformCatAnimation.position = p;
    }

    /// <summary>The dragged figure's position, or the root's when there is no figure.</summary>
    public Vector3 FigurePosition => TransformCatAnimation != null ? TransformCatAnimation.position : RootTransform.position;

    public void SetFigureSortingLayer(string layer)
    {
        if (FigureCatAnimation != null) FigureCatAnimation.sortingLayerName = layer;
    }

    public void CheckDecoration(string id)
    {
        if (string.IsNullOrEmpty(id) || ID.Length == 0) return;
        var cats = Cats;
        if (id == cats.Decoration1(ID) || id == cats.Decoration2(ID) || id == cats.Decoration3(ID))
        {
            CheckDecorationHave();
        }
        else if (id == cats.Decoration4(ID))
        {
            if (!SetupLook())
            {
                Log.Error($"Cat.CheckDecoration: the figure of \"{ID}\" cannot be built; the platform stays empty");
                var platform = Platform;
                LeaveBoard();
                platform?.SetPlatformSaveState(true);
                return;
            }
            if (FigureCatAnimation != null && GameObjectCatAnimation != null) GameObjectCatAnimation.SetActive(true);
            ChangeShow(GameSystem.Instance.IsRun2X);
        }
    }

    // ---- earning ----

    /// <summary>Called every frame by the earning routine: pays once the cycle (4 s, 2 s in the speed-up) is full; the excess is dropped.</summary>
    public void EarnMoney()
    {
        earnTimer += Engine.Loop.Time.deltaTime;
        bool fast = GameSystem.Instance.IsRun2X;
        if ((fast && earnTimer >= 2f) || (!fast && earnTimer >= EARN_TARGET_TIME))
        {
            MoneyAdd();
            earnTimer = 0f;
        }
    }

    public void MoneyAdd()
    {
        MusicSystem.Instance.PlaySound(SoundName.AddMoney);
        var values = ValueSystem.Instance;
        ulong earn = MathEarn();
        values.Money = CatEarnMoney.CappedSum(values.Money, earn);
        var label = ResourceStation.PoolSpawn<MoneyEarnGroup>(eBundle.cat, "MoneyEarnGroup", UISystem.Instance.rectTransformCanvasMoneyShow);
        if (label != null) label.Show(RootTransform.position, earn, 0f);
    }

    /// <summary>One payout: the cat's profit with the decoration bonus and the running boosts; at most the money limit.</summary>
    public ulong MathEarn()
    {
        var game = GameSystem.Instance;
        TempProfit = (1f + game.OverAllBonus) * Cats.Profit(ID);
        if (game.IsRunProfit5X) TempProfit *= 5f;
        if (PlayerPrefsSystem.ProfitDouble) TempProfit *= 2f;
        return CatEarnMoney.CappedMoney(TempProfit);
    }

    /// <summary>The argument is not used: a fresh random start, so a placed cat pays first after 4-8 s (2-4 s in the speed-up).</summary>
    public void SetEarnTime(float earnTime)
    {
        earnTimer = GameSystem.Instance.IsRun2X ? GameRandom.Range(-2f, 0f) : GameRandom.Range(-4f, 0f);
    }

    /// <summary>The rank factor of a decoration item times its power level.</summary>
    public float DecorationPorfitPercent(string id)
    {
        float factor = ResourceStation.LoadJson<ItemTable>().Rank(id) switch
        {
            0 => RankN_Percent,
            1 => RankR_Percent,
            2 => RankSR_Percent,
            3 => RankSSR_Percent,
            _ => 0f,
        };
        return factor * PlayerDataSystem.Instance.CheckStateLevel(id);
    }

    /// <summary>The speed-up look: "Speedup" while the boost runs (a timer already past the fast cycle restarts), "Idle" otherwise.</summary>
    public void ChangeShow(bool isSpeedUp)
    {
        if (isSpeedUp)
        {
            if (FigureCatAnimation != null) FigureCatAnimation.Play("Speedup");
            // The boost may be told before its flag is up: the fast cycle's start either way.
            if (earnTimer >= 2f) earnTimer = GameRandom.Range(-2f, 0f);
        }
        else if (FigureCatAnimation != null) FigureCatAnimation.Play("Idle");
    }

    // ---- looks ----

    private static bool IsWorn(string decorationId) => decorationId.Length > 0 && PlayerDataSystem.Instance.GotDressed(decorationId);

    public bool LegendWorn => IsWorn(Cats.Decoration4(ID));

    /// <summary>A fresh figure for the cat's kind under the figure parent; false when the figure cannot be made.</summary>
    public bool SetupAnimate()
    {
        if (GameObjectCatAnimation != null)
        {
            TransformCatAnimation!.KillTweens(true);
            if (!ObjectPool.Despawn(GameObjectCatAnimation)) Destroy(GameObjectCatAnimation);
        }
        FigureCatAnimation = null;
        TransformCatAnimation = null;
        GameObjectCatAnimation = null;
        var asset = Cats.Asset(ID);
        if (asset.Length == 0) return false;
        var figure = ResourceStation.PoolSpawn<Figure>(LegendWorn ? eBundle.cat1_legend : eBundle.cat1, asset, TransformCatAnimateParent);
        if (figure == null) return false;
        FigureCatAnimation = figure;
        TransformCatAnimation = figure.transform;
        GameObjectCatAnimation = figure.gameObject;
        TransformCatAnimation.localPosition = Vector3.Zero;
        figure.sortingLayerName = UsefullMethod.SORTINGLAYER_Object;
        return true;
    }

    public void SetupStaticCat()
    {
        if (CatStatic == null) return;
        CatStatic.SetSprite(ID);
        CatStatic.HideAll();
    }

    public void SetupDecoration()
    {
        GameObjectsDecoration1.Clear();
        GameObjectsDecoration2.Clear();
        GameObjectsDecoration3.Clear();
        InitDecorationList("i_1", GameObjectsDecoration1);
        InitDecorationList("i_2", GameObjectsDecoration2);
        InitDecorationList("i_3", GameObjectsDecoration3);
    }

    /// <summary>Every direct child of the figure's root whose name contains <paramref name="check"/>, in child order.</summary>
    public void InitDecorationList(string check, List<GameObject> list)
    {
        if (TransformCatAnimation == null) return;
        for (int i = 0; i < TransformCatAnimation.childCount; i++)
        {
            var child = TransformCatAnimation.GetChild(i);
            if (child.name.Contains(check, StringComparison.Ordinal)) list.Add(child.gameObject);
        }
    }

    public void CheckDecorationHave()
    {
        var cats = Cats;
        SetActive(GameObjectsDecoration1, IsWorn(cats.Decoration1(ID)));
        SetActive(GameObjectsDecoration2, IsWorn(cats.Decoration2(ID)));
        SetActive(GameObjectsDecoration3, IsWorn(cats.Decoration3(ID)));
    }

    private static void SetActive(List<GameObject> parts, bool active)
    {
        for (int i = 0; i < parts.Count; i++) parts[i].SetActive(active);
    }

    /// <summary>The pop-in: the static copy grows from nothing, then the figure takes over.</summary>
    public void AwakeShow()
    {
        if (GameObjectCatAnimation != null) GameObjectCatAnimation.SetActive(false);
        if (CatStatic == null)
        {
            if (GameObjectCatAnimation != null) GameObjectCatAnimation.SetActive(true);
            return;
        }
        CatStatic.ChangeCatShowFullAlpha(true);
        CatStatic.ChangeDecorationShowFullAlpha(ID);
        var t = CatStatic.transform;
        t.KillTweens();
        t.localScale = Vector3.Zero;
        float size = UsefullMethod.IsThreeMusketeers(ID) ? 1f : 1.25f;
        t.ScaleTo(size, 0.25f).SetEase(AnimationCurveShow!).OnComplete(() =>
        {
            if (GameObjectCatAnimation != null) GameObjectCatAnimation.SetActive(true);
            CatStatic.HideAll();
        });
    }

    /// <summary>The drag ghost: the static copy at half alpha on the platform, the figure lifted under the board so it can travel over it.</summary>
    public void ShowStatic()
    {
        if (CatStatic != null)
        {
            // A cat lifted during its pop-in: the pop-in ends now, or its end would hide the ghost.
            CatStatic.transform.KillTweens(true);
            var cats = Cats;
            CatStatic.ChangeCatShow(true);
            CatStatic.ChangeDecoration1Show(IsWorn(cats.Decoration1(ID)));
            CatStatic.ChangeDecoration2Show(IsWorn(cats.Decoration2(ID)));
            CatStatic.ChangeDecoration3Show(IsWorn(cats.Decoration3(ID)));
        }
        if (TransformCatAnimation != null) TransformCatAnimation.SetParent(PlatformManager.Instance.Transform, true);
    }

    public void HideStatic()
    {
        if (CatStatic != null) CatStatic.HideAll();
    }
}
