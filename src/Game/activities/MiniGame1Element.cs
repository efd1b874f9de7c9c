using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// One hole of the tapping game. It shows a cat's head, worth coins from the money per second, or a balloon cat,
/// worth 2 or 3 gems; what it pays is fixed when the head appears.
/// <para>Hooks: Start puts the hole flat on the panel (local z 0) and empties it.</para>
/// </summary>
public class MiniGame1Element : Behaviour
{
    public const string BallonCatHead = "BallonCat_Head";

    public eMiniGame1ElementNow StateNow;
    public Image? ImageCatHead;
    public RectTransform? RectTransformImageCatHead;
    /// <summary>The pop-up: a quick overshoot that settles.</summary>
    public AnimationCurve AnimationCurveShow = new(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(0.7f, 1.12f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
    /// <summary>The shrink: slow, then gone.</summary>
    public AnimationCurve AnimationCurveHide = new(new Keyframe(0f, 0f, 0f, 0.3f), new Keyframe(1f, 1f, 2.5f, 0f));
    public string ID = "";
    public MiniGame1ElementStateContext? MiniGame1ElementStateContext;
    public ulong Profit;
    public uint ProfitGem;
    public eMiniGame1ProfitType ProfitType;

    private bool initialised;
    // The four states are made once: heads come and go many times a round and nothing is made per spawn.
    private IMiniGame1ElementState[] states = Array.Empty<IMiniGame1ElementState>();

    protected override void Awake() => Init();

    protected override void Start()
    {
        var p = transform.localPosition;
        transform.localPosition = new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0);
        if (StateNow == eMiniGame1ElementNow.HideCat) SetState(eMiniGame1ElementNow.HideCat);
    }

    public void Init()
    {
        if (initialised) return;
        initialised = true;
        MiniGame1ElementStateContext ??= new MiniGame1ElementStateContext();
        states = new IMiniGame1ElementState[]
        {
            new MiniGame1ElementStateHideCat(this), new MiniGame1ElementStateShowing(this),
            new MiniGame1ElementStateShowCat(this), new MiniGame1ElementStateHiding(this),
        };
        StateNow = eMiniGame1ElementNow.HideCat;
    }

    public void SetState(eMiniGame1ElementNow state)
    {
        Init();
        if (state is < eMiniGame1ElementNow.HideCat or > eMiniGame1ElementNow.Hiding) return;
        StateNow = state;
        MiniGame1ElementStateContext!.SetState(states[(int)state]);
    }

    /// <summary>A head that can be tapped: popping up or up.</summary>
    public bool IsTappable => StateNow is eMiniGame1ElementNow.Showing or eMiniGame1ElementNow.ShowCat;

    public void ShowCat(string id)
    {
        ID = id;
        SetHead(id.Length == 0 ? "" : ResourceStation.LoadJson<CatTable>().Asset(id) + "_Head");
        ProfitType = eMiniGame1ProfitType.Coin;
        Profit = MathProfit();
        SetState(eMiniGame1ElementNow.Showing);
    }

    /// <summary>Type 2 pays 3 gems, type 1 pays 2, any other 2 or 3 at random.</summary>
    public void ShowBallonCat(uint gemType)
    {
        ID = "";
        SetHead(BallonCatHead);
        ProfitType = eMiniGame1ProfitType.Gem;
        ProfitGem = gemType switch { 2 => 3u, 1 => 2u, _ => (uint)GameRandom.Range(2, 4) };
        SetState(eMiniGame1ElementNow.Showing);
    }

    public void ClearHole()
    {
        Profit = 0;
        ProfitGem = 0;
        SetState(eMiniGame1ElementNow.Hiding);
    }

    /// <summary>
    /// A share of the money per second: level / (S / M) x (money per second / 5) x 3, where M is the best level and
    /// S = M(M+1)/2, so that the cats of every level together pay about three seconds' worth. With no best cat
    /// (M = 0) the share has no meaning and the head pays the minimum of 1 coin instead of dividing by zero.
    /// </summary>
    public ulong MathProfit()
    {
        uint maxLevel = PlayerDataSystem.Instance.GetMaxCatLv();
        if (maxLevel == 0 || ID.Length == 0) return 1;
        uint level = ResourceStation.LoadJson<CatTable>().Level(ID);
        uint sum = (maxLevel + maxLevel * maxLevel) / 2;
        float share = level / ((float)sum / maxLevel);
        float perFive = share * (ValueSystem.Instance.MoneyPer / 5);
        return MiniGameNumbers.AtLeastOne(perFive * 3.0);
    }

    private void SetHead(string sprite)
    {
        if (ImageCatHead is null) return;
        ImageCatHead.sprite = sprite.Length == 0 ? null : ResourceStation.LoadAsset<Sprite>(eBundle.catsprite, sprite);
    }
}
