/*
 * Builds textures, fonts and a seeded table of sprites once in LoadContent, then measures while
 * the game loop calls Update and Draw. Update owns the clock: it turns stopwatch ticks into the
 * frame time and advances _time, _frame and the emitters, which Draw then reads. _allocStart
 * doubles as the phase flag, zero during warm-up and afterwards the allocation baseline while
 * frame times gather in _frames. Once warm-up and measuring time have passed, Update calls Report,
 * which prints the figures, saves the screenshot if one was asked for, and exits.
 */
using System.Diagnostics;
using System.Globalization;
using CatTarvo;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The stress scene of `--bench stress` drawn by a bare MonoGame program: the same 500 moving, turning sprites from
// the same two atlases in the same three layers, ten particle emitters at the same rates and the same fifty lines
// of text, all through one SpriteBatch, with no engine around it. Its frame times are what the engine's cost is
// measured against (tools/bench-bare prints both). Same window, same timing: no frame cap, 1.5 s warm-up, 4 s
// measured. `--screenshot FILE` keeps the last frame to compare with the engine's.

using var game = new BareStressGame(args.Length == 2 && args[0] == "--screenshot" ? args[1] : null);
game.Run();

internal sealed class BareStressGame : Game
{
    private const int Width = 720, Height = 1280, Count = 500;
    private const float Warmup = 1.5f, Measure = 4f;
    /// <summary>
    /// OrthoSize is half the visible height in world units, so one unit covers 1280 / 12.8 = 100
    /// pixels. That equals PixelsPerUnit, so a sprite's Scale is also its final scale on screen.
    /// </summary>
    private const float PixelsPerUnit = 100f, OrthoSize = 6.4f;

    private readonly GraphicsDeviceManager _graphics;
    private SpriteBatch _batch = null!;
    private Texture2D _atlasA = null!, _atlasB = null!, _dot = null!;
    private DynamicSpriteFont[] _fonts = null!;

    /// <summary>
    /// Origin is the world point a sprite sways around, not the pivot within its texture.
    /// </summary>
    private readonly (Texture2D Tex, Rectangle Src, int Layer, int Order, float Scale, Vector2 Origin)[] _items = new (Texture2D, Rectangle, int, int, float, Vector2)[Count];
    /// <summary>
    /// Holds indices into _items rather than sorted copies, because Draw derives each sprite's
    /// phase and angle from its original index. The sort is stable, so equal layer and order keep
    /// index order.
    /// </summary>
    private int[] _drawOrder = null!;
    private readonly Emitter[] _emitters = new Emitter[10];
    private static readonly string[] Lines = Enumerable.Range(0, 50).Select(i => i % 5 == 0 ? $"貓 Cat {i} — 金幣 {i * 1234}" : $"Cat number {i}: 12.{i}K coins").ToArray();
    /// <summary>
    /// Built ahead so that Draw can show a text that changes each frame without formatting, and
    /// allocating, a new string.
    /// </summary>
    private static readonly string[] Counters = Enumerable.Range(0, 100).Select(i => $"{i} frames").ToArray();

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private long _last;
    private readonly List<double> _frames = new();
    private long _allocStart;
    private float _time;
    private int _frame;

    private readonly string? _shot;

    public BareStressGame(string? shot)
    {
        _shot = shot;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Width, PreferredBackBufferHeight = Height, SynchronizeWithVerticalRetrace = false,
        };
        // With a fixed step the game loop would pace updates to a target time, and the stopwatch
        // would measure that pacing instead of the cost of a frame.
        IsFixedTimeStep = false;
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _atlasA = Upload(DemoArt.Atlas("atlas_a", 0f)[0].texture);
        _atlasB = Upload(DemoArt.Atlas("atlas_b", 0.5f)[0].texture);
        _dot = Upload(DemoArt.Dot().texture);
        var fonts = new FontSystem();
        // Fonts are searched for a glyph in the order they were added, so Latin comes first and
        // CJK fills in the Chinese lines. A font that isn't found is skipped.
        if (Engine.Rendering.SystemFonts.FindLatin() is { } latin) fonts.AddFont(latin);
        if (Engine.Rendering.SystemFonts.FindCjk() is { } cjk) fonts.AddFont(cjk);
        _fonts = new[] { fonts.GetFont(18), fonts.GetFont(22), fonts.GetFont(26) };

        // The same seeded choices as the engine's scene, in the same order.
        var rng = new Random(7);
        for (int i = 0; i < Count; i++)
        {
            // Layers 0 and 1 use atlas A and layer 2 atlas B, so drawing by layer switches atlas
            // just once among the sprites.
            var tex = i % 3 == 2 ? _atlasB : _atlasA;
            int cell = rng.Next(16);
            int order = rng.Next(10);
            float s = 0.6f + (float)rng.NextDouble() * 0.8f;
            var origin = new Vector2((float)rng.NextDouble() * 7f - 3.5f, (float)rng.NextDouble() * 12.4f - 6.2f);
            // The atlas is read as a 4 by 4 grid of 64-pixel cells: cell 6 gives column 2, row 1,
            // so its corner is at (128, 64).
            _items[i] = (tex, new Rectangle(cell % 4 * 64, cell / 4 * 64, 64, 64), i % 3, order, s, origin);
        }
        // Sorted once by layer then order, as the engine sorts when nothing changed.
        _drawOrder = Enumerable.Range(0, Count).OrderBy(i => _items[i].Layer).ThenBy(i => _items[i].Order).ToArray();
        for (int i = 0; i < _emitters.Length; i++)
            _emitters[i] = new Emitter(new Vector2(-3f + (i % 5) * 1.5f, i < 5 ? -4f : 2f), 1000 + i);
        // Restarts the interval here so that loading time doesn't count towards the first frame or
        // the warm-up.
        _last = _clock.ElapsedTicks;
    }

    private Texture2D Upload(Engine.Rendering.Texture t)
    {
        var px = t.Pixels!;
        var pm = new Color[px.Length];
        // BlendState.AlphaBlend expects colours already multiplied by alpha; straight ones would
        // leave bright fringes on soft edges.
        for (int i = 0; i < px.Length; i++) pm[i] = Color.FromNonPremultiplied(px[i].R, px[i].G, px[i].B, px[i].A);
        var tex = new Texture2D(GraphicsDevice, t.Width, t.Height);
        tex.SetData(pm);
        return tex;
    }

    /// <summary>
    /// World y points up and screen y down, hence the minus. World (0, 0) lands at (360, 640) and
    /// (1, 1) at (460, 540).
    /// </summary>
    private static Vector2 ToScreen(Vector2 world) =>
        new(Width / 2f + world.X * Height / (2 * OrthoSize), Height / 2f - world.Y * Height / (2 * OrthoSize));

    protected override void Update(GameTime gameTime)
    {
        long now = _clock.ElapsedTicks;
        double ms = (now - _last) * 1000.0 / Stopwatch.Frequency;
        _last = now;
        float dt = (float)(ms / 1000.0);
        _time += dt;
        _frame++;
        foreach (var e in _emitters) e.Step(dt);

        // The frame that ends the warm-up only clears garbage and takes the baseline; samples
        // start with the next one. The counter is per thread, so Report must read it on this same
        // thread.
        if (_time >= Warmup && _allocStart == 0)
        {
            GC.Collect();
            _allocStart = GC.GetAllocatedBytesForCurrentThread();
        }
        else if (_allocStart != 0)
        {
            _frames.Add(ms);
            if (_time >= Warmup + Measure) Report();
        }
    }

    private void Report()
    {
        // Read first, so the report's own arrays and strings stay out of the figure.
        long alloc = GC.GetAllocatedBytesForCurrentThread() - _allocStart;
        var sorted = _frames.ToArray();
        Array.Sort(sorted);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine($"frames: {sorted.Length}");
        // Takes the upper middle on even counts: of ten frames the median is the sixth shortest,
        // and the p95 below it the longest.
        Console.WriteLine(string.Create(inv, $"frame_ms_median: {sorted[sorted.Length / 2]:F2}"));
        Console.WriteLine(string.Create(inv, $"frame_ms_p95: {sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.95))]:F2}"));
        Console.WriteLine(string.Create(inv, $"alloc_bytes_per_frame: {(double)alloc / sorted.Length:F0}"));
        if (_shot is not null)
        {
            var px = new Color[Width * Height];
            GraphicsDevice.GetBackBufferData(px);
            using var tex = new Texture2D(GraphicsDevice, Width, Height);
            tex.SetData(px);
            using var file = File.Create(_shot);
            tex.SaveAsPng(file, Width, Height);
        }
        Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(30, 36, 48));
        // Deferred keeps the order of the calls and depth is off, so later draws cover earlier
        // ones: sprites, then particles, then text.
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        float t = _time;
        float unit = Height / (2 * OrthoSize);
        foreach (int i in _drawOrder)
        {
            var it = _items[i];
            float phase = i * 0.37f;
            var world = new Vector2(it.Origin.X + MathF.Sin(t + phase) * 0.3f, it.Origin.Y + MathF.Cos(t * 1.3f + phase) * 0.3f);
            // Turns 40 degrees a second, with 7 degrees between neighbouring indices. The angle is
            // negated below because positive rotation runs clockwise on a y-down screen.
            float angle = (t * 40f + i * 7f) % 360f;
            _batch.Draw(it.Tex, ToScreen(world), it.Src, Color.White, -MathHelper.ToRadians(angle), new Vector2(32, 32),
                it.Scale * unit / PixelsPerUnit, SpriteEffects.None, 0);
        }
        foreach (var e in _emitters) e.Draw(_batch, _dot, unit);
        for (int i = 0; i < Lines.Length; i++)
        {
            int col = i % 2, row = i / 2;
            _batch.DrawString(_fonts[i % 3], i == 0 ? Counters[_frame % 100] : Lines[i], new Vector2(20 + col * 360, 20 + row * 50), Color.White);
        }
        _batch.End();
    }

    /// <summary>A particle emitter as the scene sets one up: a burst of 20, then 30 a second, living 1-2 s, at
    /// 1-2.5 units a second in any direction, 0.1-0.3 units big, a little gravity, fading white to pink.</summary>
    private sealed class Emitter
    {
        private readonly Vector2 _at;
        private readonly Random _rng;
        /// <summary>
        /// At 30 a second and under 2 s of life, about 60 are alive in steady running, so at
        /// ordinary frame times the list never outgrows this capacity.
        /// </summary>
        private readonly List<(Vector2 P, Vector2 V, float Age, float Life, float Size)> _live = new(128);
        private float _carry;
        private bool _burst;

        public Emitter(Vector2 at, int seed) { _at = at; _rng = new Random(seed); }

        private float Range(float a, float b) => a + (float)_rng.NextDouble() * (b - a);

        private void Emit()
        {
            float angle = Range(0, MathF.Tau), speed = Range(1f, 2.5f);
            _live.Add((_at, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, 0, Range(1f, 2f), Range(0.1f, 0.3f)));
        }

        public void Step(float dt)
        {
            if (!_burst) { _burst = true; for (int i = 0; i < 20; i++) Emit(); }
            // Keeps the fraction between frames so the rate doesn't depend on frame length: 0.05 s
            // adds 1.5, which emits one particle and carries 0.5.
            _carry += dt * 30f;
            while (_carry >= 1f) { _carry -= 1f; Emit(); }
            // Runs backwards so that RemoveAt shifts only entries already stepped. Each entry is a
            // value copy and must be written back.
            for (int i = _live.Count - 1; i >= 0; i--)
            {
                var p = _live[i];
                p.Age += dt;
                if (p.Age >= p.Life) { _live.RemoveAt(i); continue; }
                p.V.Y -= 9.81f * 0.1f * dt;
                p.P += p.V * dt;
                _live[i] = p;
            }
        }

        public void Draw(SpriteBatch batch, Texture2D dot, float unit)
        {
            foreach (var p in _live)
            {
                // Stays below 1 because Step has removed expired particles, and Life is at least
                // 1, so the division holds.
                float k = p.Age / p.Life;
                // The fade is in straight alpha, so the result is premultiplied before drawing.
                // Halfway it is (255, 207, 237, 127).
                var c = Color.Lerp(Color.White, new Color(255, 160, 220, 0), k);
                batch.Draw(dot, ToScreen(p.P), null, Color.FromNonPremultiplied(c.R, c.G, c.B, c.A), 0, new Vector2(16, 16),
                    p.Size * unit / 32f, SpriteEffects.None, 0);
            }
        }
    }
}
