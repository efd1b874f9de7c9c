using Engine.Core;
using Engine.Platform;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Mini-game 1, "tap the cats": after a 3-2-1 count-down, cat heads pop up in sixteen holes for thirty seconds
/// and each tap catches one; cats pay coins from the money per second, balloon cats pay gems (at most ten a
/// round). When the time is up the winnings are credited and the result popup opens. The popup is queued by the
/// launcher and stepped by the frame dispatcher.
/// <para>Hooks: Awake makes the phase holder and registers with the dispatcher; the first Show makes the sixteen
/// holes (reused for every round) and binds the close button.</para>
/// </summary>
public class PopupMiniGame1 : MiniGamePopup
{
    public const uint GemLimit = 10;
    public const int HoleCount = 16;
    public const int CatSoundCount = 6;

    public RectTransform? RectTransformHoleGroup;
    public List<MiniGame1Element> MiniGame1Elements = new();
    public Text? TextProfitCoin;
    public Text? TextProfitGem;
    public eMiniGame1Now StateNow;
    public MiniGame1StateContext? MiniGame1StateContext;

    private ulong profitCoin;
    private uint profitGem;
    private bool setUp;

    public ulong ProfitCoin
    {
        get => profitCoin;
        set { profitCoin = value; if (TextProfitCoin is not null) TextProfitCoin.text = UsefullMethod.MoneyString4Digit(value); }
    }

    /// <summary>Never more than <see cref="GemLimit"/>.</summary>
    public uint ProfitGem
    {
        get => profitGem;
        set { profitGem = Math.Min(value, GemLimit); if (TextProfitGem is not null) TextProfitGem.text = MiniGameNumbers.Ceil(profitGem); }
    }

    /// <summary>The queue's action for this popup.</summary>
    public static void PopShow(object[] args) => UIStation.Canvas<PopupMiniGame1>()?.Show();

    protected override void Awake()
    {
        MiniGame1StateContext = new MiniGame1StateContext();
        MiniGame1StateContext.SetState(new MiniGame1StateNone(this));
        base.Awake();
    }

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        for (int i = MiniGame1Elements.Count; i < HoleCount; i++) CloneHole();
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += _ => DoClose();
    }

    public override void Show()
    {
        SetUp();
        base.Show();
        MusicSystem.Instance.SetAllZeroVolume();
        ReShowScreen();
        Winnings.Reset();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        SetState(eMiniGame1Now.Wait);
    }

    public override void Hide()
    {
        if (StateNow is eMiniGame1Now.Wait or eMiniGame1Now.Start or eMiniGame1Now.Playing) CutShort();
        base.Hide();
        UIStation.Instance.RemoveAction(eUI.MiniGame1);
        SetState(eMiniGame1Now.None);
    }

    /// <summary>The back key does nothing here: a round runs to its end.</summary>
    public override void EscapeDo() { }

    public void DoClose()
    {
        if (StateNow == eMiniGame1Now.Final) Hide();
    }

    public void SetState(eMiniGame1Now state)
    {
        IMiniGame1State? next = state switch
        {
            eMiniGame1Now.None => new MiniGame1StateNone(this),
            eMiniGame1Now.Wait => new MiniGame1StateWait(this),
            eMiniGame1Now.Start => new MiniGame1StateStart(this),
            eMiniGame1Now.Playing => new MiniGame1StatePlaying(this),
            eMiniGame1Now.Final => new MiniGame1StateFinal(this),
            _ => null,
        };
        if (next is null) return;
        MiniGame1StateContext ??= new MiniGame1StateContext();
        MiniGame1StateContext.SetState(next);
    }

    public void ReShowScreen()
    {
        ProfitCoin = 0;
        ProfitGem = 0;
        ResetRound();
    }

    /// <summary>The empty holes, into <paramref name="into"/> (cleared first).</summary>
    public void CanShowHole(List<MiniGame1Element> into)
    {
        into.Clear();
        foreach (var hole in MiniGame1Elements)
            if (hole.StateNow == eMiniGame1ElementNow.HideCat) into.Add(hole);
    }

    /// <summary>A tap on a hole: a head popping up or up pays and spins away; anything else does nothing.</summary>
    public void DownHole(GameObject pressed)
    {
        if (StateNow != eMiniGame1Now.Playing) return;
        MiniGame1Element? hole = null;
        foreach (var h in MiniGame1Elements)
            if (h.gameObject == pressed) { hole = h; break; }
        if (hole is null || !hole.IsTappable) return;
        if (hole.ProfitType == eMiniGame1ProfitType.Gem)
        {
            MusicSystem.Instance.PlayMiniGameSound(MiniGameSoundName.GemFly);
            ProfitGem += hole.ProfitGem;
        }
        else
        {
            RandomCatSound();
            ProfitCoin += hole.Profit;
        }
        hole.ClearHole();
    }

    public void RandomCatSound() =>
        MusicSystem.Instance.PlayMiniGameSound(MiniGameSoundName.CatDrag1 + GameRandom.Range(0, CatSoundCount));

    /// <summary>A cat the player has owned on this stage, picked uniformly. A player who owns none yet (a fresh or
    /// damaged save) sees the stage's first cat instead of the game failing on an empty list.</summary>
    public string RandomCatID()
    {
        var have = PlayerDataSystem.Instance.GetCatHave();
        if (have.Count > 0) return have[GameRandom.Range(0, have.Count)] ?? "";
        return ResourceStation.LoadJson<CatTable>().Stage1stCat(PlayerDataSystem.Instance.StageNow) ?? "";
    }

    public void CloneHole()
    {
        if (RectTransformHoleGroup is null) return;
        var hole = UIStation.LoadElement<MiniGame1Element>("MiniGame1Element", RectTransformHoleGroup);
        if (hole is null) return;
        hole.Init();
        MiniGame1Elements.Add(hole);
        EventTriggerListener.Get(hole.gameObject).onDown += DownHole;
    }

    protected override bool IsPlaying => StateNow == eMiniGame1Now.Playing;

    public override void CutShort() => Winnings.Credit(ProfitCoin, ProfitGem);

    public override void UpdateDo() => MiniGame1StateContext?.StateUpdate();
}
