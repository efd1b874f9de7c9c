namespace Engine.Rendering;

/// <summary>
/// An image as the engine keeps it: its size and its encoded PNG bytes. The window host decodes and
/// uploads it to the GPU the first time it is drawn (and keeps the handle in <see cref="GpuHandle"/>);
/// the headless host never does, so tests load bundles without a graphics device.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] png)
    {
        Name = name;
        Width = width;
        Height = height;
        Png = png;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The encoded image; may be dropped by the host once uploaded.</summary>
    public byte[]? Png { get; set; }

    /// <summary>Host-side object (the uploaded GPU texture). Null until first drawn in a window.</summary>
    public object? GpuHandle { get; set; }
}
