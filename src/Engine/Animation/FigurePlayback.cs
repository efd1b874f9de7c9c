using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// What a figure is playing and how far it is: the animation, looping or once, the time into it, and the pose
/// sampled from it (one entry per bone). The world figure and the interface figure keep one each and only differ
/// in what they put the pose on, so starting, advancing and ending an animation behave the same in both.
/// </summary>
internal sealed class FigurePlayback
{
    public FigureAnimation? Current;
    public bool Loop;
    public bool Playing;
    public float Time;

    /// <summary>The sampled pose: position, rotation, scales and alpha of each bone.</summary>
    public float[] X = Array.Empty<float>(), Y = Array.Empty<float>(), R = Array.Empty<float>(),
        SX = Array.Empty<float>(), SY = Array.Empty<float>(), A = Array.Empty<float>();

    /// <summary>Makes room for a pose of <paramref name="bones"/> bones.</summary>
    public void Resize(int bones)
    {
        X = new float[bones]; Y = new float[bones]; R = new float[bones];
        SX = new float[bones]; SY = new float[bones]; A = new float[bones];
    }

    /// <summary>Nothing playing, at the start (the set-up pose).</summary>
    public void Clear()
    {
        Current = null;
        Playing = false;
        Time = 0f;
    }

    /// <summary>Starts the animation of that name from its beginning. An unknown name is logged (naming the
    /// figure by its object's name when it has no asset) and changes nothing; false then.</summary>
    public bool Start(FigureAsset? asset, EngineObject owner, string animationName, bool loop)
    {
        var anim = asset?.FindAnimation(animationName);
        if (anim is null) { Log.Error($"Figure {asset?.Name ?? owner.name} has no animation '{animationName}'"); return false; }
        Current = anim;
        Loop = loop;
        Time = 0f;
        Playing = true;
        return true;
    }

    /// <summary>True while an animation runs (any, or the one named).</summary>
    public bool IsPlaying(string? animationName) =>
        Playing && Current is not null && (animationName is null || Current.Name == animationName);

    /// <summary>Moves the time on by <paramref name="deltaTime"/> times <paramref name="timeScale"/>, wrapping a
    /// looping animation and holding a once-played one at its end. False when nothing plays (the pose stays);
    /// <paramref name="completed"/> is true on the step a once-played animation reaches its end.</summary>
    public bool Advance(float deltaTime, float timeScale, out bool completed)
    {
        completed = false;
        if (!Playing || Current is null) return false;
        Time += deltaTime * timeScale;
        float d = Current.Duration;
        if (Time >= d)
        {
            if (Loop && d > 0f) Time %= d;
            else
            {
                Time = d;
                Playing = false;
                completed = true;
            }
        }
        return true;
    }

    /// <summary>Samples the pose of <paramref name="figure"/> at the current time into the pose arrays.</summary>
    public void Sample(FigureAsset figure) => FigurePose.Sample(figure, Current, Time, X, Y, R, SX, SY, A);
}
