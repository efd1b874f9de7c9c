using Engine.Core;
using Engine.Rendering;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture = Engine.Rendering.Texture;

namespace Engine.Hosting;

/// <summary>
/// Draws the pipeline's commands on the GPU: quads are batched into one vertex buffer per texture run and drawn
/// with a plain textured, vertex-coloured effect (our own triangles, so culling is off). Textures upload lazily
/// on first draw, from the PNG bytes with premultiplied alpha or from code-made pixels; colours are premultiplied
/// on the way in to match. Text glyph quads from the font library join the same batch. Clipping flushes the batch
/// and switches to a scissor-tested rasteriser.
/// </summary>
public sealed class MonoGameDrawBackend : IDrawBackend, IFontStashRenderer2, IDisposable
{
    private const int MaxQuads = 4096;

    private readonly GraphicsDevice _gd;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _verts = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private readonly Texture2D _white;
    private readonly RasterizerState _noClip = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    private readonly RasterizerState _clip = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private Texture2D? _batchTexture;
    private int _quadCount;
    private bool _clipping;
    private Rectangle _full;
    private bool _pointSampling, _batchPoint;

    /// <summary>Draw calls issued by the last frame (figures).</summary>
    public int DrawCalls { get; private set; }
    private int _drawCalls;

    public MonoGameDrawBackend(GraphicsDevice gd)
    {
        _gd = gd;
        _effect = new BasicEffect(gd) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            _indices[i] = (short)v; _indices[i + 1] = (short)(v + 1); _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = (short)v; _indices[i + 4] = (short)(v + 2); _indices[i + 5] = (short)(v + 3);
        }
        _white = new Texture2D(gd, 1, 1);
        _white.SetData(new[] { Color.White });
    }

    public GraphicsDevice GraphicsDevice => _gd;

    public void BeginFrame(int width, int height)
    {
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        _gd.BlendState = BlendState.AlphaBlend;
        _gd.DepthStencilState = DepthStencilState.None;
        _gd.SamplerStates[0] = SamplerState.LinearClamp;
        _gd.RasterizerState = _noClip;
        // NOTE: clears obey the scissor rectangle too; a clip left from the last frame would keep the clear inside it.
        _full = new Rectangle(0, 0, width, height);
        _gd.ScissorRectangle = _full;
        _clipping = false;
        _drawCalls = 0;
    }

    public void Clear(Color color)
    {
        Flush();
        _gd.Clear(color);
    }

    public void DrawQuad(in QuadCommand q)
    {
        var tex = q.Texture is null ? _white : Upload(q.Texture);
        if (tex is null) return;
        var c = Premultiply(q.Color);
        Push(tex, new Vector3(q.P0, 0), new Vector3(q.P1, 0), new Vector3(q.P2, 0), new Vector3(q.P3, 0), c, q.Uv0, q.Uv1, q.Uv2, q.Uv3);
    }

    public void DrawText(TextFont font, float size, string text, Vector2 position, Color color, Vector2 scale, float rotation, object? source)
    {
        // Upright text at its own size lands glyph texels on whole pixels: point sampling draws it identically, cheaper.
        _pointSampling = rotation == 0 && scale == Vector2.One;
        if (_pointSampling) position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        font.Get(size, text).DrawText(this, text, position, Premultiply(color), rotation: rotation, scale: scale);
        _pointSampling = false;
    }

    public void SetClip(Rectangle? clip)
    {
        Flush();
        if (clip is { } r)
        {
            _gd.ScissorRectangle = r;
            if (!_clipping) { _gd.RasterizerState = _clip; _clipping = true; }
        }
        else if (_clipping) { _gd.RasterizerState = _noClip; _gd.ScissorRectangle = _full; _clipping = false; }
    }

    public void EndFrame()
    {
        Flush();
        if (_clipping) { _gd.RasterizerState = _noClip; _gd.ScissorRectangle = _full; _clipping = false; }
        DrawCalls = _drawCalls;
    }

    // IFontStashRenderer2: glyph quads arrive already placed, with our premultiplied colour.
    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Push(texture, topLeft.Position, topRight.Position, bottomRight.Position, bottomLeft.Position, topLeft.Color,
            topLeft.TextureCoordinate, topRight.TextureCoordinate, bottomRight.TextureCoordinate, bottomLeft.TextureCoordinate,
            topRight.Color, bottomRight.Color, bottomLeft.Color);
    }

    private void Push(Texture2D tex, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color c, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3)
        => Push(tex, p0, p1, p2, p3, c, uv0, uv1, uv2, uv3, c, c, c);

    private void Push(Texture2D tex, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Color c0, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, Color c1, Color c2, Color c3)
    {
        if (tex != _batchTexture || _pointSampling != _batchPoint || _quadCount == MaxQuads) { Flush(); _batchTexture = tex; _batchPoint = _pointSampling; }
        int v = _quadCount * 4;
        _verts[v] = new VertexPositionColorTexture(p0, c0, uv0);
        _verts[v + 1] = new VertexPositionColorTexture(p1, c1, uv1);
        _verts[v + 2] = new VertexPositionColorTexture(p2, c2, uv2);
        _verts[v + 3] = new VertexPositionColorTexture(p3, c3, uv3);
        _quadCount++;
    }

    private void Flush()
    {
        if (_quadCount == 0 || _batchTexture is null) { _quadCount = 0; return; }
        _effect.Texture = _batchTexture;
        _gd.SamplerStates[0] = _batchPoint ? SamplerState.PointClamp : SamplerState.LinearClamp;
        _effect.CurrentTechnique.Passes[0].Apply();
        _gd.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _verts, 0, _quadCount * 4, _indices, 0, _quadCount * 2);
        _drawCalls++;
        _quadCount = 0;
    }

    private static Color Premultiply(Color c)
    {
        if (c.A == 255) return c;
        int a = c.A;
        return new Color((byte)(c.R * a / 255), (byte)(c.G * a / 255), (byte)(c.B * a / 255), (byte)a);
    }

    private Texture2D? Upload(Texture t)
    {
        if (t.GpuHandle is Texture2D existing && !existing.IsDisposed) return existing;
        try
        {
            Texture2D tex;
            if (t.Pixels is { } px)
            {
                var pm = new Color[px.Length];
                for (int i = 0; i < px.Length; i++) pm[i] = Premultiply(px[i]);
                tex = new Texture2D(_gd, t.Width, t.Height);
                tex.SetData(pm);
            }
            else if (t.Png is { } png)
            {
                tex = UploadPng(png) ?? FromStream(png);
            }
            else
            {
                Log.Error($"Texture '{t.Name}' has neither pixels nor PNG bytes; drawn white.");
                tex = _white;
            }
            t.GpuHandle = tex;
            return tex;
        }
        catch (Exception e)
        {
            Log.Error($"Texture '{t.Name}' could not be uploaded: {e.Message}");
            t.GpuHandle = _white;
            return _white;
        }
    }

    // Our own atlases decode band by band straight into the texture; any other PNG goes through the general decoder.
    private Texture2D? UploadPng(byte[] png)
    {
        if (!PngDecoder.TryReadHeader(png, out int w, out int h)) return null;
        var tex = new Texture2D(_gd, w, h);
        try
        {
            PngDecoder.Decode(png, UploadBandRows, (y, rows, rgba) => tex.SetData(0, new Rectangle(0, y, w, rows), rgba, 0, w * rows * 4));
            return tex;
        }
        catch
        {
            tex.Dispose();
            throw;
        }
    }

    private Texture2D FromStream(byte[] png)
    {
        using var ms = new MemoryStream(png, false);
        return Texture2D.FromStream(_gd, ms, DefaultColorProcessors.PremultiplyAlpha);
    }

    /// <summary>Rows decoded and sent to the GPU at a time: a quarter-megabyte band for a 4096-wide atlas.</summary>
    private const int UploadBandRows = 16;

    public void Dispose()
    {
        _effect.Dispose();
        _white.Dispose();
        _noClip.Dispose();
        _clip.Dispose();
    }
}
