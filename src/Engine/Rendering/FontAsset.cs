namespace Engine.Rendering;

/// <summary>A TrueType/OpenType font file loaded from a bundle. Text rendering builds its glyph caches from it.</summary>
public sealed class FontAsset
{
    public FontAsset(string name, byte[] data) { Name = name; Data = data; }
    public string Name { get; }
    public byte[] Data { get; }
}
