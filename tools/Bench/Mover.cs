using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Tweening;

namespace Bench;

/// <summary>A busy object: an update, a routine that waits a frame and a scaled time in turn, and a shared counter.</summary>
internal sealed class Mover : Behaviour
{
    public static readonly AnimationCurve Pulse = new(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f, -3f, 0f));
    public static readonly Action CountFrame = () => Frames++;
    public static long Frames;
    public static float Shared;

    private static readonly WaitForSeconds Pause = new(0.25f);
    private float _spin;

    protected override void Start() => StartCoroutine(Work());

    protected override void Update() => _spin += Time.deltaTime;

    private IEnumerator Work()
    {
        while (true)
        {
            yield return null;
            yield return Pause;
        }
    }
}
