using System.Collections;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Loop;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// A box standing on a platform. It drops in with a short bounce when placed; a tap opens it: a common box turns
/// into a cat at once, a rare or gift box draws one row of its slot table and hands the prize (a cat or free gems)
/// to the gift popup, whose slot run ends by placing the cat or removing the box. Boxes are pooled: Start runs once
/// per pooled instance, <see cref="SetData"/> at every placing.
/// </summary>
public class Box : Behaviour, IPointerDownHandler, IPointerUpHandler, ISpeedUpObserver
{
    public const int BASE_PLUS_LEVEL_SPEC = 2;
    public const int BASE_PLUS_LEVEL_RARE = 1;
    public const uint BASE_LEVEL = 1;

    /// <summary>The item id of free gems.</summary>
    public const string FREE_GEM_ID = "101";

    /// <summary>The figure's size on the board.</summary>
    public const float FigureScale = 1.5f;

    public eBoxType BoxType;
    public Transform? TransformThisBox;
    public eBoxNowState BoxNowState;
    public Transform? TransformBoxAnimateParent;
    public Platform? Platform;
    public readonly BoxStateContext BoxStateContext = new();
    public GameObject? GameObjectBoxAnimate;
    public Figure? ArmatureBoxAnimate;

    // A rare or gift box whose row was drawn stays on its platform while the gift popup runs; a second tap must
    // not draw (and pay) again.
    private bool prizeDrawn;

    /// <summary>The prize of this placing was drawn and handed to the gift popup.</summary>
    public bool IsPrizeDrawn => prizeDrawn;

    /// <summary>Where the tutorial finger points at the box.</summary>
    public Vector3 Finger_Position => (TransformThisBox ?? transform).position + new Vector3(2.7f, 2.2f, 0);

    protected override void Awake() => TransformThisBox ??= transform;

    protected override void Start()
    {
        if (!GameSystem.HasInstance) return;
        GameSystem.Instance.RegisterSpeedUp(this);
        ChangeShow(GameSystem.Instance.IsRun2X);
    }

    public void ChangeShow(bool isSpeedUp)
    {
        if (ArmatureBoxAnimate != null) ArmatureBoxAnimate.timeScale = isSpeedUp ? 2f : 1f;
    }

    /// <summary>The figure a box of this type shows: the holiday box for a common box in the season, else the plain
    /// type's box (the tutorial types look like their plain types).</summary>
    public static string FigureName(eBoxType boxType, bool isInHolidaySpecial) =>
        boxType == eBoxType.Common && isInHolidaySpecial ? "BoxXmas" : string.Format("Box{0}", boxType.ToString().Replace("Tutorial", ""));

    public void SetData(eBoxType boxType)
    {
        BoxType = boxType;
        prizeDrawn = false;
        var root = TransformThisBox ?? transform;
        root.KillTweens();
        if (GameObjectBoxAnimate != null) Destroy(GameObjectBoxAnimate);
        GameObjectBoxAnimate = null;
        ArmatureBoxAnimate = null;

        var name = FigureName(boxType, SpecialEventSystem.Instance.IsInHolidaySpecial);
        var figure = ResourceStation.Load<Figure>(eBundle.box, name, TransformBoxAnimateParent ?? root);
        if (figure != null)
        {
            figure.transform.localPosition = Vector3.Zero;
            figure.transform.localScale = new Vector3(FigureScale);
            figure.SetSorting(UsefullMethod.SORTINGLAYER_Object, 0);
            GameObjectBoxAnimate = figure.gameObject;
            ArmatureBoxAnimate = figure;
        }
        else Log.Warning($"The box figure {name} is missing");

        SetState(eBoxNowState.Idle);
        if (gameObject.activeInHierarchy) StartCoroutine(DropIn());
    }

    private IEnumerator DropIn()
    {
        var root = TransformThisBox ?? transform;
        root.localPosition = new Vector3(0, 0.75f, 0);
        root.localScale = Vector3.One;
        root.LocalMoveTo(new Vector3(0, -0.2f, 0), 0.05f);
        yield return new WaitForSeconds(0.025f);
        MusicSystem.Instance.PlaySound(SoundName.BoxDrop);
        root.ScaleTo(new Vector3(1.1f, 0.8f, 1f), 0.1f).SetEase(Ease.Linear);
        yield return new WaitForSeconds(0.1f);
        root.LocalMoveTo(Vector3.Zero, 0.1f).SetEase(Ease.Linear);
        root.ScaleTo(Vector3.One, 0.1f).SetEase(Ease.Linear);
        yield return new WaitForSeconds(0.1f);
        if (ArmatureBoxAnimate != null) ArmatureBoxAnimate.Play("Idle");
        ChangeShow(GameSystem.HasInstance && GameSystem.Instance.IsRun2X);
    }

    public void SetState(eBoxNowState state)
    {
        switch (state)
        {
            case eBoxNowState.Idle: BoxStateContext.SetState(new BoxStateIdle(this)); break;
            case eBoxNowState.MoveToPlace: BoxStateContext.SetState(new BoxStateMoveToPlace(this)); break;
        }
    }

    public void OnPointerDown(PointerEventData eventData) => BoxStateContext.StatePointerDown(eventData);

    public void OnPointerUp(PointerEventData eventData) => BoxStateContext.StatePointerUp(eventData);

    /// <summary>The tap: opens the box by its type.</summary>
    public void OpenBox()
    {
        if (prizeDrawn) return;
        MusicSystem.Instance.PlaySound(SoundName.OpenBox);
        switch (BoxType)
        {
            case eBoxType.Rare: OpenRare(); break;
            case eBoxType.Gift: OpenSpecial(); break;
            case eBoxType.CommonTutorial: OpenCommonTutorial(); break;
            default:
                OpenBox(ResourceStation.LoadJson<CatTable>().LevelToID(NowStage, CommonCatLv(PlayerDataSystem.Instance.GetBoxLevelLevel())));
                break;
        }
    }

    private static int NowStage => GameSystem.HasInstance ? GameSystem.Instance.NowStage : SceneManager.GetActiveScene().buildIndex;

    /// <summary>Replaces the box by the cat <paramref name="id"/>, or by nothing when it is null (the box gave gems).</summary>
    public void OpenBox(string? id) => Open(id, tutorial: false);

    public void OpenTutorialBox(string? id) => Open(id, tutorial: true);

    private void Open(string? id, bool tutorial)
    {
        var platform = Platform;
        if (platform != null)
        {
            platform.SetBox(null);
            if (id is null) platform.SetPlatformSaveState(true);
            else if (tutorial) platform.CloneCatTutorial(id, 0, true);
            else platform.CloneCat(id, 0, true);
        }
        Platform = null;
        MoveOutGame();
        AchievementManager.Instance.AddRecordValue(eAchievementType.OpenBoxTimes);
    }

    public void OpenRare()
    {
        var row = ResourceStation.LoadJson<SlotRareTable>().GetGachaResultData();
        if (row is { } r) DoTask(r, BASE_PLUS_LEVEL_RARE);
    }

    public void OpenSpecial()
    {
        var row = ResourceStation.LoadJson<SlotGiftTable>().GetGachaResultData();
        if (row is { } r) DoTask(r, BASE_PLUS_LEVEL_SPEC);
    }

    public void OpenCommonTutorial()
    {
        SetLayer(UsefullMethod.NameToLayer(UsefullMethod.LAYER_NAME_BOX));
        OpenTutorialBox(ResourceStation.LoadJson<CatTable>().Stage1stCat(1));
        TutorialSystem.Instance.FinishStep(eTutorialStep.s2_OpenBox1st);
        TutorialSystem.Instance.FinishStep(eTutorialStep.s4_OpenBox2nd);
    }

    public void DoTask(sSlotData slottData, uint baseplus)
    {
        // Both are taken now: the box goes back to its pool when the slot ends, and a pooled box may be standing
        // somewhere else by the time the popup's later callbacks run.
        var platform = Platform;
        var from = (TransformThisBox ?? transform).position;
        switch (slottData.TaskID)
        {
            case 1:
            case 3:
            {
                var id = slottData.TaskID == 1 ? GetSpecialCatID(slottData.Parameter, baseplus) : GetRareCatID(slottData.Parameter, baseplus);
                prizeDrawn = true;
                UIStation.Canvas<PopupGift>()?.Show(BoxType, eBundle.catsprite, id!, slottData.Parameter,
                    OpenBox, next => { if (platform != null) platform.ChangeCat(next); }, null);
                break;
            }
            case 2:
            {
                uint gems = slottData.Parameter;
                prizeDrawn = true;
                GetDiamond(gems, true);
                UIStation.Canvas<PopupGift>()?.Show(BoxType, eBundle.itemsprite, FREE_GEM_ID, gems,
                    _ => OpenBox((string?)null), _ => GetDiamond(gems, false, from), _ => GetDiamond(0, false, from));
                break;
            }
        }
    }

    public uint GetAwardCatLv(uint num, uint baseplus, uint maxlv, uint adjustMax) =>
        AwardCatLv(num, baseplus, (uint)PlayerDataSystem.Instance.GetBoxLevelLevel(), maxlv, adjustMax);

    /// <summary>
    /// The prize level of a cat row: <paramref name="num"/> levels below the best cat, never below the box's floor
    /// (<paramref name="baseplus"/> + the better-boxes level + 1) and never above <paramref name="adjustMax"/>.
    /// All unsigned, as the saved levels are.
    /// </summary>
    public static uint AwardCatLv(uint num, uint baseplus, uint boxLevel, uint maxlv, uint adjustMax)
    {
        uint lowest = baseplus + boxLevel + BASE_LEVEL;
        uint level = num > maxlv ? 0 : maxlv - num;
        level = Math.Max(level, lowest);
        return Math.Min(level, adjustMax);
    }

    /// <summary>The level of the cat a slot row gives: a special cat (1) stays one below the best cat, a rare cat (3) at most the best.</summary>
    public static uint SlotCatLv(sSlotData row, uint baseplus, uint boxLevel, uint maxlv) =>
        AwardCatLv(row.Parameter, baseplus, boxLevel, maxlv, row.TaskID == 1 ? maxlv - 1 : maxlv);

    /// <summary>The level of the cat a common box gives.</summary>
    public static uint CommonCatLv(int boxLevel) => 1u + (uint)boxLevel;

    public string? GetRareCatID(uint num, uint baseplus)
    {
        uint maxlv = PlayerDataSystem.Instance.GetMaxCatLv();
        return ResourceStation.LoadJson<CatTable>().LevelToID(NowStage, GetAwardCatLv(num, baseplus, maxlv, maxlv));
    }

    public string? GetSpecialCatID(uint num, uint baseplus)
    {
        uint maxlv = PlayerDataSystem.Instance.GetMaxCatLv();
        return ResourceStation.LoadJson<CatTable>().LevelToID(NowStage, GetAwardCatLv(num, baseplus, maxlv, maxlv - 1));
    }

    public void GetDiamond(uint num, bool hidden) => GetDiamond(num, hidden, (TransformThisBox ?? transform).position);

    private static void GetDiamond(uint num, bool hidden, Vector3 from)
    {
        var values = ValueSystem.Instance;
        if (hidden)
        {
            values.SetHiddenFreeGem(values.FreeGem + num);
            return;
        }
        var gem = ResourceStation.PoolSpawn<FlyGem>(eBundle.particle, "ParticleFlyGem", null);
        if (gem != null)
        {
            var target = UISystem.Instance.GemGroupPosition();
            gem.TargetMove(from, new Vector3(target.X, target.Y, 0));
        }
        values.FreeGem += num;
    }

    public void MoveOutGame()
    {
        (TransformThisBox ?? transform).KillTweens();
        if (!ObjectPool.Despawn(gameObject)) gameObject.SetActive(false);
    }

    public void SetLayer(int layer) => gameObject.layer = layer;

    public void SetPlace(Platform platform) => Platform = platform;
}
