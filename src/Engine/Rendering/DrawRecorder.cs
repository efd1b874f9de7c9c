using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// The headless host's backend: keeps the last frame's commands in draw order so tests can ask what was drawn,
/// where, in what order and colour. Each <see cref="BeginFrame"/> starts a new list.
/// </summary>
public sealed class DrawRecorder : IDrawBackend
{
    private readonly List<DrawRecord> _records = new();

    public IReadOnlyList<DrawRecord> Records => _records;
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The quads only, in draw order.</summary>
    public IEnumerable<DrawRecord> Quads => _records.Where(r => r.Kind == DrawRecordKind.Quad);

    /// <summary>The names of the sprites drawn, in draw order (a 9-slice shows once per piece).</summary>
    public IEnumerable<string> SpriteNames => Quads.Where(q => q.Sprite is not null).Select(q => q.Sprite!.name);

    /// <summary>The texts drawn, in draw order.</summary>
    public IEnumerable<string> Texts => _records.Where(r => r.Kind == DrawRecordKind.Text).Select(r => r.Text!);

    public void BeginFrame(int width, int height)
    {
        _records.Clear();
        Width = width;
        Height = height;
    }

    public void Clear(Color color) => _records.Add(new DrawRecord { Kind = DrawRecordKind.Clear, Color = color });

    public void DrawQuad(in QuadCommand q) => _records.Add(new DrawRecord
    {
        Kind = DrawRecordKind.Quad, P0 = q.P0, P1 = q.P1, P2 = q.P2, P3 = q.P3, Uv0 = q.Uv0, Uv2 = q.Uv2,
        Color = q.Color, Texture = q.Texture, Sprite = q.Sprite, Source = q.Source,
    });

    public void DrawText(TextFont font, float size, string text, Vector2 position, Color color, Vector2 scale, float rotation, object? source) =>
        _records.Add(new DrawRecord { Kind = DrawRecordKind.Text, Text = text, Font = font, Size = size, Scale = scale, P0 = position, Color = color, Source = source });

    public void SetClip(Rectangle? clip) => _records.Add(new DrawRecord { Kind = DrawRecordKind.Clip, Clip = clip });

    public void EndFrame() { }
}
