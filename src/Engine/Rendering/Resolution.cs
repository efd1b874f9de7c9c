namespace Engine.Rendering;

/// <summary>A display mode: size in pixels and refresh rate in hertz (0 when unknown).</summary>
public readonly struct Resolution
{
    public Resolution(int width, int height, int refreshRate)
    {
        this.width = width;
        this.height = height;
        this.refreshRate = refreshRate;
    }

    public int width { get; }
    public int height { get; }
    public int refreshRate { get; }

    /// <summary>The refresh rate as a ratio (numerator / denominator); 0/1 when unknown.</summary>
    public RefreshRate refreshRateRatio => new((uint)Math.Max(0, refreshRate), 1);

    public override string ToString() => $"{width} x {height} @ {refreshRate}Hz";
}
