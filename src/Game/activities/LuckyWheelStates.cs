/*
 * Runs the daily wheel's spin as a chain of states: idle, speeding up, turning at full speed until
 * the angle suits the target, slowing down, and reporting the prize. LuckyWheelStateContext steps
 * the current state, and each moving state asks the popup for the next one when its own condition
 * is met. The angle lives on the popup, so it carries over from state to state. The stop is
 * decided beforehand by the target angle; the prize index is then read back from where the wheel
 * stands.
 */
using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>Holds the wheel's state; a new state starts as it is set (there is no end step).</summary>
public class LuckyWheelStateContext
{
    public ILuckyWheelState? LuckyWheelState { get; private set; }

    public void SetState(ILuckyWheelState state)
    {
        // Stored before it is started, so that a state which changes the state from its own
        // StateStart is not overwritten afterwards.
        LuckyWheelState = state;
        state.StateStart();
    }

    public void UpDataDo() => LuckyWheelState?.StateUpdate();
}

/// <summary>
/// One step of the wheel's turn. Amounts are degrees per frame: the wheel is stepped once a frame by the frame
/// dispatcher. The wheel turns by raising its z angle, read back in [0, 360).
/// </summary>
public abstract class ILuckyWheelState
{
    public const float RotateDuration = 1.0f;

    protected readonly PopupDailyWheel PopupDailyWheel;
    protected readonly RectTransform? RectTransformWheel;
    protected readonly float TargetEulerAngleZ;

    /// <summary>
    /// The target angle is copied here, so the popup must hold it before the state is constructed;
    /// a later change does not reach this state.
    /// </summary>
    protected ILuckyWheelState(PopupDailyWheel popup, eLuckyWheelState state)
    {
        PopupDailyWheel = popup;
        RectTransformWheel = popup.RectTransformWheel;
        TargetEulerAngleZ = popup.TargetEulerAngleZ;
        popup.LuckyWheelStateNow = state;
    }

    public virtual void StateStart() { }
    public virtual void StateUpdate() { }

    /// <summary>The wheel's angle in [0, 360).</summary>
    protected float Angle
    {
        get => PopupDailyWheel.WheelAngle;
        // The popup's value is the one read back; the transform only receives a copy, so the turn
        // goes on even without a wheel transform.
        set
        {
            PopupDailyWheel.WheelAngle = Normal(value);
            if (RectTransformWheel is not null) RectTransformWheel.localEulerAngles = new Vector3(0, 0, PopupDailyWheel.WheelAngle);
        }
    }

    protected void Turn(float degrees) => Angle = Angle + degrees;

    public static float Normal(float angle)
    {
        // The remainder keeps the sign of the input, so negatives need one more turn: -65 becomes
        // 295, and 370 becomes 10.
        angle %= 360f;
        return angle < 0 ? angle + 360f : angle;
    }

    public static float RoundEven(float value) => MathF.Round(value, MidpointRounding.ToEven);
}

public class LuckWheelState_Idle : ILuckyWheelState
{
    public LuckWheelState_Idle(PopupDailyWheel popup) : base(popup, eLuckyWheelState.Idle) { }
}

public class LuckWheelState_RotateSpeedUp : ILuckyWheelState
{
    public const float MaxSpeed = 10f;
    public const float Acceleration = 0.16f;
    public const float DeltaTime = 0.02f;
    public float Speed;

    public LuckWheelState_RotateSpeedUp(PopupDailyWheel popup) : base(popup, eLuckyWheelState.RotateSpeedUp) { }

    public override void StateStart()
    {
        MusicSystem.Instance.PlaySound(SoundName.WheelStart);
        Log.Info("Start Angle:" + RoundEven(Angle));
        PopupDailyWheel.ShowSpinButton(false);
        PopupDailyWheel.ShowXButton(false);
    }

    public override void StateUpdate()
    {
        // From 0, the speed passes 10 on the 63rd frame, at about 10.08, after the wheel has
        // turned some 323 degrees.
        Speed += Acceleration;
        Turn(Speed);
        if (Speed >= MaxSpeed) PopupDailyWheel.SetState(eLuckyWheelState.RotateLoop);
    }
}

public class LuckWheelState_RotateLoop : ILuckyWheelState
{
    public const float Speed = 10f;
    public const int LoopTimesMax = 1;
    public float CheckTarget, MinCheck, MaxCheck;
    public int LoopTimes;
    public float NowAngle;

    public LuckWheelState_RotateLoop(PopupDailyWheel popup) : base(popup, eLuckyWheelState.RotateLoop) { }

    /// <summary>The window of angles from which the deceleration lands on the target.</summary>
    public static (float Min, float Max) Window(float target)
    {
        // The window reaches 10 degrees either side of target - 165. For target 100 it is 285 to
        // 305; for target 165 it is 350 to 10, which wraps through 0.
        float min = target - 175, max = target - 155;
        if (min < 0) min += 360;
        if (max < 0) max += 360;
        return (min, max);
    }

    /// <summary>
    /// The second half handles a window that wraps through 0, where min is the larger number: with
    /// 350 to 10, both 355 and 5 are inside.
    /// </summary>
    public static bool InWindow(float angle, float min, float max)
        => (min <= angle && angle <= max) || (min >= max && (angle >= min || angle <= max));

    public override void StateStart()
    {
        CheckTarget = TargetEulerAngleZ - 165;
        (MinCheck, MaxCheck) = Window(TargetEulerAngleZ);
        Log.Info("Target Z:" + TargetEulerAngleZ + " " + MinCheck + " " + MaxCheck);
    }

    public override void StateUpdate()
    {
        Turn(Speed);
        // A step of 10 degrees cannot jump over a window 20 degrees wide, so the wheel meets it
        // within one turn.
        NowAngle = RoundEven(Angle);
        if (!InWindow(NowAngle, MinCheck, MaxCheck)) return;
        LoopTimes++;
        // The next state moves the angle to the middle of the window, so the width of the window
        // limits that jump to about 10 degrees.
        if (LoopTimes >= LoopTimesMax) PopupDailyWheel.SetState(eLuckyWheelState.RotateToTarget);
    }
}

public class LuckWheelState_RotateToTarget : ILuckyWheelState
{
    public const float Deceleration = 0.04f;
    public const float DeltaTime = 0.02f;
    public float Speed = 10f;

    public LuckWheelState_RotateToTarget(PopupDailyWheel popup) : base(popup, eLuckyWheelState.RotateToTarget) { }

    // From target - 165 the slowing down covers 1245 degrees (three turns and 165), so it ends on the target.
    public override void StateStart() => Angle = TargetEulerAngleZ - 165;

    public override void StateUpdate()
    {
        // The speed drops before the turn, so the first step is 9.96 degrees and the speed runs
        // out after about 250 frames.
        Speed -= Deceleration;
        Turn(Speed);
        if (Speed <= 0) PopupDailyWheel.SetState(eLuckyWheelState.Reward);
    }
}

public class LuckWheelState_Reward : ILuckyWheelState
{
    /// <summary>
    /// Unlike the other areas, this one is given by its outside: prize 0 lies at 22 and below or
    /// above 338, across the zero angle.
    /// </summary>
    public static readonly (int Min, int Max) Reward1Area = (22, 338);
    public static readonly (int Min, int Max) Reward2Area = (22, 97);
    public static readonly (int Min, int Max) Reward3Area = (97, 142);
    public static readonly (int Min, int Max) Reward4Area = (142, 217);
    public static readonly (int Min, int Max) Reward5Area = (217, 263);
    public static readonly (int Min, int Max) Reward6Area = (263, 338);

    public LuckWheelState_Reward(PopupDailyWheel popup) : base(popup, eLuckyWheelState.Reward) { }

    /// <summary>The prize index (0 to 5) of a stop angle.</summary>
    public static int Decode(float angle)
    {
        float c = RoundEven(angle);
        if (c <= Reward1Area.Min || c > Reward1Area.Max) return 0;
        // Upper bounds belong to their area and the tests run in rising order, so 97 gives 1 and
        // 98 gives 2.
        if (c <= Reward2Area.Max) return 1;
        if (c <= Reward3Area.Max) return 2;
        if (c <= Reward4Area.Max) return 3;
        if (c <= Reward5Area.Max) return 4;
        return 5;
    }

    public override void StateStart()
    {
        float end = RoundEven(Angle);
        Log.Info("End Angle:" + end);
        Log.Info("==================================");
        PopupDailyWheel.OnStopped(Decode(end));
    }
}
