namespace Engine.Rendering;

/// <summary>A value that is either a constant or picked at random between two constants for each particle.</summary>
public struct MinMaxCurve
{
    public float constantMin;
    public float constantMax;

    public MinMaxCurve(float constant) { constantMin = constantMax = constant; }
    public MinMaxCurve(float min, float max) { constantMin = min; constantMax = max; }

    /// <summary>Reads the upper value; setting it makes the curve that constant.</summary>
    public float constant { get => constantMax; set => constantMin = constantMax = value; }

    /// <summary>The value at a random fraction 0..1 between the two constants.</summary>
    public float Evaluate(float random01) => constantMin + (constantMax - constantMin) * random01;

    public static implicit operator MinMaxCurve(float constant) => new(constant);
}
