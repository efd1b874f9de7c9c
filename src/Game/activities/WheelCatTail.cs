/*
 * Swings a cat's tail through a two-state machine when a collider overlaps the touch point. Start
 * builds both states once, enters WaitTouch and joins the UpdateSystem list; UpdateDo passes each
 * call to the context's current state. The waiting state polls IsTouch and switches to Tween,
 * whose StateStart plays the sound and the swing, and the swing's completion callback switches
 * back. Touches are not polled during a swing, so a peg still on the point cannot restart it
 * midway.
 */
using Engine.Core;
using Engine.Physics2D;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>The cat's tail beside the wheel: it flicks whenever a peg of the turning wheel passes its tip.</summary>
public class WheelCatTail : Behaviour, IUpdateMono
{
    /// <summary>
    /// Seconds for the whole swing: the curve peaks at 0.35, so the tail reaches -30 degrees after
    /// about 0.035 s and is back at 0 by 0.1 s.
    /// </summary>
    public const float FlickTime = 0.1f;
    public static readonly Vector3 FlickAngles = new(0, 0, -30);

    /// <summary>
    /// Written by SetState as a record of the last request; the context's State is what actually
    /// runs, so assigning this field alone switches nothing.
    /// </summary>
    public eWheelCatTailState WheelCatTailStateNow;
    public PopupDailyWheel? PopupDailyWheel;
    public RectTransform? RectTransformCatTail;

    /// <summary>Where the pegs touch the tail; the tail's own position when not set.</summary>
    public Transform? TransformTouchPoint;

    /// <summary>Out and back: the tail swings to the flick angle and returns.</summary>
    public AnimationCurve AnimationCurveCatTail = new(new Keyframe(0f, 0f, 0f, 8f), new Keyframe(0.35f, 1f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));

    public Collider2D[] Collider2Ds = Array.Empty<Collider2D>();

    public readonly WheelCatTailStateContext WheelCatTailStateContext = new();
    private WheelCatTailStataWaitTouch? waitTouch;
    private WheelCatTailStataTween? tween;

    protected override void Start()
    {
        waitTouch = new WheelCatTailStataWaitTouch(this);
        tween = new WheelCatTailStataTween(this);
        SetState(eWheelCatTailState.WaitTouch);
        UpdateSystem.Instance.AddToList(this);
    }

    public void SetState(eWheelCatTailState state)
    {
        WheelCatTailStateNow = state;
        IWheelCatTailState? next = state switch
        {
            eWheelCatTailState.WaitTouch => waitTouch,
            eWheelCatTailState.Tween => tween,
            _ => null,
        };
        // None has no state object, so the context keeps running its previous state.
        if (next is not null) WheelCatTailStateContext.SetState(next);
    }

    public bool IsTouch()
    {
        // Only the three Rotate phases get past this test, so a peg resting on the point of a
        // stopped wheel does not flick the tail.
        if (PopupDailyWheel is null || PopupDailyWheel.LuckyWheelStateNow is eLuckyWheelState.None or eLuckyWheelState.Idle or eLuckyWheelState.Reward)
            return false;
        var p = (TransformTouchPoint ?? transform).position;
        var point = new Vector2(p.X, p.Y);
        foreach (var c in Collider2Ds) if (c != null && c.OverlapPoint(point)) return true;
        return false;
    }

    public void TweenCatTail()
    {
        MusicSystem.Instance.PlaySound(SoundName.Touch);
        var tail = RectTransformCatTail ?? transform;
        tail.KillTweens();
        // Starting from rest keeps a leftover angle out of the new swing.
        tail.localEulerAngles = Vector3.Zero;
        tail.LocalRotateTo(FlickAngles, FlickTime).SetEase(AnimationCurveCatTail).OnComplete(() => SetState(eWheelCatTailState.WaitTouch));
    }

    public void UpdateDo() => WheelCatTailStateContext.UpDataDo();

    public void LateUpdateDo() { }

    public bool IsActive() => gameObject.activeSelf;

    public bool IsEnable() => enabled;
}

public class WheelCatTailStateContext
{
    public IWheelCatTailState? State { get; private set; }

    public void SetState(IWheelCatTailState state)
    {
        // Stored before StateStart runs, so a switch made inside StateStart is not overwritten.
        State = state;
        state.StateStart();
    }

    public void UpDataDo() => State?.StateUpdate();
}

public abstract class IWheelCatTailState
{
    protected readonly WheelCatTail Tail;

    protected IWheelCatTailState(WheelCatTail tail) => Tail = tail;

    public virtual void StateStart() { }
    public virtual void StateUpdate() { }
}

public class WheelCatTailStataWaitTouch : IWheelCatTailState
{
    public WheelCatTailStataWaitTouch(WheelCatTail tail) : base(tail) { }

    public override void StateUpdate()
    {
        if (Tail.IsTouch()) Tail.SetState(eWheelCatTailState.Tween);
    }
}

public class WheelCatTailStataTween : IWheelCatTailState
{
    public WheelCatTailStataTween(WheelCatTail tail) : base(tail) { }

    public override void StateStart() => Tail.TweenCatTail();
}
