using Microsoft.Xna.Framework;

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

    /// <summary>An image made in code (generated art, test fixtures): straight-alpha pixels, row by row from the top.</summary>
    public Texture(string name, int width, int height, Color[] pixels)
    {
        if (pixels.Length != width * height) throw new ArgumentException($"Texture '{name}' is {width}x{height} but has {pixels.Length} pixels.");
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The encoded image; may be dropped by the host once uploaded.</summary>
    public byte[]? Png { get; set; }

    /// <summary>Pixels of an image made in code; null for one loaded from PNG bytes.</summary>
    public Color[]? Pixels { get; set; }

    /// <summary>Host-side object (the uploaded GPU texture). Null until first drawn in a window.</summary>
    public object? GpuHandle { get; set; }

    /// <summary>
    /// Lets go of the uploaded copy (a software renderer keeps every uploaded texture whole in memory); the next
    /// draw uploads it again from its pixels. For a picture shown once and no more, such as a loading screen's backdrop.
    /// Main thread only.
    /// </summary>
    public void ReleaseUpload()
    {
        (GpuHandle as IDisposable)?.Dispose();
        GpuHandle = null;
    }
}
