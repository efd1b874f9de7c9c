using Engine.Core;
using Engine.Platform;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Mini-game 2, "catch the coins": after a 3-2-1 count-down, coins of five sizes and gems of three fall for thirty
/// seconds and the player drags one of their cats left and right along the bottom to catch them. Coins pay from
/// the money per second taken at the start of the round; at most ten gems drop in a round. When the time is up
/// the winnings are credited and the result popup opens.
/// <para>Hooks: Awake makes the phase holder and registers with the frame dispatcher; the first Show binds the
/// close button.</para>
/// </summary>
public class PopupMiniGame2 : MiniGamePopup
{
    public const string FallingClones = "FallingClones";
    public static readonly float[] ScaleArray = { 0.8f, 0.9f, 1.0f, 1.1f, 1.2f };
    public static readonly float[] SpeedArray = { -8.5f, -9f, -10f, -11.5f, -13.5f };

    public Text? TextProfit;
    public Text? TextGem;
    public eMiniGame2Now StateNow;
    public MiniGame2StateContext? MiniGame2StateContext;
    public RectTransform? RectTransformBack;
    public GameObject? Cat;
    public GameObject? CatDragZone;
    public RectTransform? RectTransformWHChecker;
    public float MoneyPer;

    /// <summary>The coins and gems falling now (each carries the tag <see cref="FallingClones"/>).</summary>
    public readonly List<CoinController> Falling = new();

    private ulong profit, scoreGem;
    private bool setUp;

    public CatCreator? CatCreator => Cat?.GetComponent<CatCreator>();
    public CatDragZoneController? DragZone => CatDragZone?.GetComponent<CatDragZoneController>();

    public ulong Profit
    {
        get => profit;
        set { profit = value; if (TextProfit is not null) TextProfit.text = UsefullMethod.MoneyString4Digit(value); }
    }

    public ulong ScoreGem
    {
        get => scoreGem;
        set { scoreGem = value; if (TextGem is not null) TextGem.text = UsefullMethod.MoneyString4Digit(value); }
    }

    /// <summary>Below this world height a falling item has passed the timer bar and is gone.</summary>
    public float BottomY => SliderGameTime is not null ? SliderGameTime.transform.position.Y : float.NegativeInfinity;

    /// <summary>The queue's action for this popup.</summary>
    public static void PopShow(object[] args) => UIStation.Canvas<PopupMiniGame2>()?.Show();

    protected override void Awake()
    {
        MiniGame2StateContext = new MiniGame2StateContext();
        MiniGame2StateContext.SetState(new MiniGame2StateNone(this));
        base.Awake();
    }

    public override void Show()
    {
        if (!setUp)
        {
            setUp = true;
            if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += _ => DoClose();
        }
        base.Show();
        MusicSystem.Instance.SetAllZeroVolume();
        ReShowScreen();
        Winnings.Reset();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        SetState(eMiniGame2Now.Wait);
    }

    public override void Hide()
    {
        if (StateNow is eMiniGame2Now.Wait or eMiniGame2Now.Start or eMiniGame2Now.Playing) CutShort();
        base.Hide();
        UIStation.Instance.RemoveAction(eUI.MiniGame2);
        SetState(eMiniGame2Now.None);
    }

    public override void EscapeDo() => DoClose();

    public void DoClose()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public void SetState(eMiniGame2Now state)
    {
        IMiniGame2State? next = state switch
        {
            eMiniGame2Now.None => new MiniGame2StateNone(this),
            eMiniGame2Now.Wait => new MiniGame2StateWait(this),
            eMiniGame2Now.Start => new MiniGame2StateStart(this),
            eMiniGame2Now.Playing => new MiniGame2StatePlaying(this),
            eMiniGame2Now.Final => new MiniGame2StateFinal(this),
            _ => null,
        };
        if (next is null) return;
        MiniGame2StateContext ??= new MiniGame2StateContext();
        MiniGame2StateContext.SetState(next);
    }

    public void ReShowScreen()
    {
        Profit = 0;
        ScoreGem = 0;
        ResetRound();
        MoneyPer = ValueSystem.Instance.MoneyPer;
        CatCreator?.SetData(RandomCatID());
        ShowCat(false);
    }

    /// <summary>The first cat of the stage at a level drawn from 1 to the best level; the stage's first cat when
    /// the player has no best cat yet or the level has no cat.</summary>
    public static string RandomCatID()
    {
        var cats = ResourceStation.LoadJson<CatTable>();
        int stage = PlayerDataSystem.Instance.StageNow;
        uint best = PlayerDataSystem.Instance.GetMaxCatLv();
        uint level = (uint)GameRandom.Range(1, (int)Math.Max(best, 1) + 1);
        return cats.LevelToID(stage, level) ?? cats.Stage1stCat(stage) ?? "";
    }

    public void ShowCat(bool show)
    {
        Cat?.SetActive(show);
        CatDragZone?.SetActive(show);
    }

    /// <summary>One falling coin or gem from its template, at a world position.</summary>
    public void Drop(string type, uint size, Vector3 world)
    {
        var layer = transform.childCount > 1 ? transform.GetChild(1) : transform;
        var item = UIStation.LoadElement<CoinController>(type, layer);
        if (item is null) return;
        item.type = type;
        item.SetData(this, CatCreator?.Controller, size);
        item.transform.position = world;
        Falling.Add(item);
    }

    /// <summary>A falling item reached the cat: it pays, a label rises where it was caught, and it is gone.</summary>
    public void Catch(CoinController item)
    {
        if (item.type == CoinController.TypeGem)
        {
            MusicSystem.Instance.PlayMiniGameSound(MiniGameSoundName.GemFly);
            ScoreGem += item.value;
        }
        else
        {
            MusicSystem.Instance.PlayMiniGameSound(MiniGameSoundName.AddMoney);
            Profit += item.value;
        }
        var parent = item.transform.parent;
        var label = ResourceStation.PoolSpawn<MiniGameMoneyEarnGroup>(eBundle.element, "MiniGameMoneyEarnGroup", parent);
        label?.Show(item.transform.position, item.value, item.scale - 0.2f, item.type, 0f);
        Remove(item);
    }

    public void Remove(CoinController item)
    {
        Falling.Remove(item);
        item.popupMiniGame2 = null;
        if (!item.IsDestroyed) Destroy(item.gameObject);
    }

    /// <summary>Every item still falling is taken away, unpaid.</summary>
    public void ClearFalling()
    {
        for (int i = Falling.Count - 1; i >= 0; i--)
        {
            var item = Falling[i];
            item.popupMiniGame2 = null;
            if (!item.IsDestroyed) Destroy(item.gameObject);
        }
        Falling.Clear();
    }

    protected override bool IsPlaying => StateNow == eMiniGame2Now.Playing;

    public override void CutShort() => Winnings.Credit(Profit, ScoreGem);

    public override void UpdateDo() => MiniGame2StateContext?.StateUpdate();
}
