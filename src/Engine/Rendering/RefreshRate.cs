namespace Engine.Rendering;

/// <summary>A refresh rate as a ratio, as displays report it.</summary>
public readonly struct RefreshRate
{
    public RefreshRate(uint numerator, uint denominator) { this.numerator = numerator; this.denominator = denominator; }

    public uint numerator { get; }
    public uint denominator { get; }

    /// <summary>Hertz; 0 when unknown.</summary>
    public double value => denominator == 0 ? 0 : (double)numerator / denominator;
}
