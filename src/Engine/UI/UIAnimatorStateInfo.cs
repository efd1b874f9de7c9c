namespace Engine.UI;

/// <summary>The state an animator is in: its name, length, whether it loops, and how far it has played
/// (<see cref="normalizedTime"/>: 1 per full play, growing past 1 as a loop repeats).</summary>
public readonly struct UIAnimatorStateInfo
{
    public UIAnimatorStateInfo(string name, float length, bool loop, float normalizedTime)
    {
        this.name = name; this.length = length; this.loop = loop; this.normalizedTime = normalizedTime;
    }

    public string name { get; }
    public float length { get; }
    public bool loop { get; }
    public float normalizedTime { get; }

    public bool IsName(string stateName) => name == stateName;
}
