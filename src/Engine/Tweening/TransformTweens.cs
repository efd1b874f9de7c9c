/*
 * Each helper builds a ValueTween from a getter, a setter and an end value, then sets the
 * transform as its target. The tween is playing as soon as it is created, and the getter supplies
 * the start value only once the delay has passed. Whole-vector moves and scales use static lambdas
 * that receive the transform as an object, while the other helpers capture it in closures.
 * Top-level tweens advance in creation order, so when two write the same property in a frame, the
 * later one wins.
 */
using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.Tweening;

/// <summary>
/// Tweens of a transform's position, scale and rotation. Each tween's target is the transform, so
/// <see cref="KillTweens"/> and <see cref="IsTweening"/> find it, and destroying the object stops it.
/// Nothing stops a second tween of the same property from fighting a running one: kill first where that can happen.
/// </summary>
public static class TransformTweens
{
    // ------------------------------------------------------------------ position

    public static ValueTween<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        new ValueTween<Vector3>(t, static o => ((Transform)o).position, static (o, v) => ((Transform)o).position = v, end, duration, Lerps.Vector3).SetTarget(t);

    /// <summary>
    /// The setter reads the position afresh on each write and replaces only X, so tweens of X, Y
    /// and Z can run side by side with their own durations and eases. The copy has to be assigned
    /// back, because changing p alone leaves the transform as it was.
    /// </summary>
    public static ValueTween<float> MoveXTo(this Transform t, float x, float duration) =>
        Tween.To(() => t.position.X, v => { var p = t.position; p.X = v; t.position = p; }, x, duration).SetTarget(t);

    public static ValueTween<float> MoveYTo(this Transform t, float y, float duration) =>
        Tween.To(() => t.position.Y, v => { var p = t.position; p.Y = v; t.position = p; }, y, duration).SetTarget(t);

    public static ValueTween<float> MoveZTo(this Transform t, float z, float duration) =>
        Tween.To(() => t.position.Z, v => { var p = t.position; p.Z = v; t.position = p; }, z, duration).SetTarget(t);

    /// <summary>
    /// Writes localPosition whole, as the local jumps, position shakes and position punches do, so
    /// any of these running together overwrite one another.
    /// </summary>
    public static ValueTween<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        new ValueTween<Vector3>(t, static o => ((Transform)o).localPosition, static (o, v) => ((Transform)o).localPosition = v, end, duration, Lerps.Vector3).SetTarget(t);

    public static ValueTween<float> LocalMoveXTo(this Transform t, float x, float duration) =>
        Tween.To(() => t.localPosition.X, v => { var p = t.localPosition; p.X = v; t.localPosition = p; }, x, duration).SetTarget(t);

    public static ValueTween<float> LocalMoveYTo(this Transform t, float y, float duration) =>
        Tween.To(() => t.localPosition.Y, v => { var p = t.localPosition; p.Y = v; t.localPosition = p; }, y, duration).SetTarget(t);

    public static ValueTween<float> LocalMoveZTo(this Transform t, float z, float duration) =>
        Tween.To(() => t.localPosition.Z, v => { var p = t.localPosition; p.Z = v; t.localPosition = p; }, z, duration).SetTarget(t);

    /// <summary>Jumps to <paramref name="end"/> (world) in <paramref name="jumps"/> arcs rising <paramref name="power"/> on y.</summary>
    public static ValueTween<Vector3> JumpTo(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Tween.Jump(() => t.position, v => t.position = v, end, power, jumps, duration).SetTarget(t);

    /// <summary>
    /// The arcs rise on the local y axis. Tween.Jump raises a jump count below 1 to 1.
    /// </summary>
    public static ValueTween<Vector3> LocalJumpTo(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Tween.Jump(() => t.localPosition, v => t.localPosition = v, end, power, jumps, duration).SetTarget(t);

    // ------------------------------------------------------------------ scale

    public static ValueTween<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        new ValueTween<Vector3>(t, static o => ((Transform)o).localScale, static (o, v) => ((Transform)o).localScale = v, end, duration, Lerps.Vector3).SetTarget(t);

    /// <summary>
    /// One value fills all three axes, z included, unlike the single-number ShakeScale, which
    /// leaves z alone.
    /// </summary>
    public static ValueTween<Vector3> ScaleTo(this Transform t, float uniform, float duration) =>
        t.ScaleTo(new Vector3(uniform), duration);

    public static ValueTween<float> ScaleXTo(this Transform t, float x, float duration) =>
        Tween.To(() => t.localScale.X, v => { var s = t.localScale; s.X = v; t.localScale = s; }, x, duration).SetTarget(t);

    /// <summary>
    /// Can run alongside ScaleXTo, for example to squash one axis while stretching the other, since
    /// each keeps the axes it doesn't own.
    /// </summary>
    public static ValueTween<float> ScaleYTo(this Transform t, float y, float duration) =>
        Tween.To(() => t.localScale.Y, v => { var s = t.localScale; s.Y = v; t.localScale = s; }, y, duration).SetTarget(t);

    // ------------------------------------------------------------------ rotation (Euler degrees, turned the plain way: 0 to 720 is two turns)

    public static ValueTween<Vector3> RotateTo(this Transform t, Vector3 endEuler, float duration) =>
        Tween.To(() => t.eulerAngles, v => t.eulerAngles = v, endEuler, duration).SetTarget(t);

    /// <summary>
    /// The three angles are interpolated as plain numbers, with no search for the shortest way
    /// round: from 350 to 10 the angle falls through 180, a turn of 340 degrees rather than 20.
    /// Pass 370 to go the short way.
    /// </summary>
    public static ValueTween<Vector3> LocalRotateTo(this Transform t, Vector3 endEuler, float duration) =>
        Tween.To(() => t.localEulerAngles, v => t.localEulerAngles = v, endEuler, duration).SetTarget(t);

    // ------------------------------------------------------------------ shake and punch (they end where they began)

    public static ValueTween<Vector3> ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>
    /// The offsets are worked out when the tween is created, then added to the local position read
    /// at its start. Tween.Shake sets a linear ease in place of the default one. Killing it without
    /// completing leaves the transform at its current offset.
    /// </summary>
    public static ValueTween<Vector3> ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.Shake(() => t.localPosition, v => t.localPosition = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

    /// <summary>
    /// Strength is added to the scale, not multiplied, and applies to x and y only.
    /// </summary>
    public static ValueTween<Vector3> ShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.ShakeScale(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    public static ValueTween<Vector3> ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.Shake(() => t.localScale, v => t.localScale = v, duration, strength, vibrato, randomness, fadeOut).SetTarget(t);

    /// <summary>
    /// The kick is relative: punch is added to the starting local position, so it is a distance,
    /// not a destination.
    /// </summary>
    public static ValueTween<Vector3> PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.Punch(() => t.localPosition, v => t.localPosition = v, punch, duration, vibrato, elasticity).SetTarget(t);

    /// <summary>
    /// The punch is added to the starting scale: from a scale of 1, a punch of 0.2 kicks towards
    /// 1.2, not 0.2.
    /// </summary>
    public static ValueTween<Vector3> PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.Punch(() => t.localScale, v => t.localScale = v, punch, duration, vibrato, elasticity).SetTarget(t);

    // ------------------------------------------------------------------ queries

    /// <summary>Kills the tweens on this transform (and sequences holding one); returns how many.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => Tween.KillTweensOf(t, complete);

    /// <summary>
    /// Also true while a tween is paused or still in its delay. A sequence holding a tween of this
    /// transform counts until the whole sequence ends, even if that tween has already reached its
    /// end.
    /// </summary>
    public static bool IsTweening(this Transform t) => Tween.IsTweening(t);
}
