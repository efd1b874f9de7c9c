using System.Diagnostics;
using Engine.Audio;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Engine.Hosting;

/// <summary>
/// Runs the world in a desktop window. Each frame: read the window state (minimised → pause, restored → resume),
/// the mouse (the single touch) and keys, feed the input script and due screenshots, run one
/// <see cref="FrameLoop.Tick"/>, then draw the world through <see cref="RenderPipeline"/> into an offscreen target
/// of the window's size, show it, and write any screenshot asked for from it. The frame rate is capped at the
/// display's refresh rate (60 when the display reports none), or lower if <see cref="Application.targetFrameRate"/>
/// asks. Closing the window, <see cref="Application.Quit"/>, or SIGTERM, SIGINT or SIGHUP (<see cref="QuitSignals"/>)
/// tells every behaviour it is quitting and writes the preferences before the window goes.
/// </summary>
public sealed class WindowHost : Game
{
    private static readonly Keys[] AllKeys = Enum.GetValues<Keys>().Where(k => (int)k is > 0 and < 256).Distinct().ToArray();

    private readonly WindowHostOptions _options;
    private readonly GraphicsDeviceManager _gdm;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<string> _captures = new();
    private readonly HashSet<string> _queuedShots = new();
    private readonly QuitSignals _signals = new();
    private MonoGameDrawBackend? _backend;
    private RenderTarget2D? _target;
    private SpriteBatch? _blit;
    private long _lastTicks;
    private bool _minimized, _quitBroadcast;
    private MouseState _prevMouse;
    private KeyboardState _prevKeys;
    private int _screenshotsAsked, _screenshotsWritten;
    private int _cap;

    // benchmark
    private double[] _frameMs = Array.Empty<double>();
    private int _benchFrames;
    private long _benchStartAlloc, _benchStartAllocAll;
    private bool _benchMeasuring;
    private double _benchLastMs;
    private long _benchLogicTicks;
    private float? _benchReadyAt;

    public WindowHost(WindowHostOptions options)
    {
        _options = options;
        _gdm = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = false,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        var (w, h) = options.Size ?? DefaultSize();
        _gdm.PreferredBackBufferWidth = w;
        _gdm.PreferredBackBufferHeight = h;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        Application.isHeadless = false;
        Exiting += (_, _) => BroadcastQuit();
        Window.ClientSizeChanged += (_, _) => OnResize();
        if (options.Bench is not null) IsFixedTimeStep = false;
        else SetCap();
        if (options.TimeScale != 1f) FastForward(options.TimeScale);
    }

    /// <summary>Game time and the device clock both run <paramref name="scale"/> times faster, from the first frame.</summary>
    private static void FastForward(float scale)
    {
        if (!(scale > 0f) || float.IsInfinity(scale)) throw new ArgumentOutOfRangeException(nameof(scale), "A time scale must be a positive number.");
        Time.timeScale = scale;
        Clocks.DeviceFollowsGameTime = true;
        Log.Info($"Fast-forward: game time and the device clock run {scale:0.##} times faster than real time");
    }

    /// <summary>Portrait 9:16 at 90% of the display's height, at most 720 x 1280.</summary>
    public static (int Width, int Height) FitWindow(int displayHeight)
    {
        int h = displayHeight <= 0 ? 1280 : Math.Min(1280, (int)(displayHeight * 0.9f));
        h = Math.Max(h, 160);
        return ((int)MathF.Round(h * 9f / 16f), h);
    }

    private static (int, int) DefaultSize()
    {
        try { return FitWindow(GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height); }
        catch (Exception) { return (720, 1280); }
    }

    protected override void Initialize()
    {
        base.Initialize();
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        Screen.SetDisplayMode(new Resolution(mode.Width, mode.Height, SdlWindow.RefreshRate()));
        Screen.SetSize(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        if (_options.Bench is null) SetCap();
        AudioSystem.Backend = new DeviceAudioBackend();
        Input.Install();
        TextFont.Default ??= SystemFonts.LoadDefault();
        _screenshotsAsked = _options.Screenshots.Count;
        Log.Info($"Window {Screen.width}x{Screen.height}, display {Screen.currentResolution}, frame cap {(IsFixedTimeStep ? _cap + " fps" : "none")}");
    }

    protected override void LoadContent()
    {
        _backend = new MonoGameDrawBackend(GraphicsDevice);
        _blit = new SpriteBatch(GraphicsDevice);
        try { _options.Start?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "Start-up"); }
        _lastTicks = _clock.ElapsedTicks;
    }

    private void SetCap()
    {
        int hz = Screen.currentResolution.refreshRate;
        int cap = hz > 0 ? hz : 60;
        if (Application.targetFrameRate > 0) cap = Math.Min(cap, Application.targetFrameRate);
        if (cap == _cap) return;
        _cap = cap;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / cap);
    }

    protected override void Update(GameTime gameTime)
    {
        long now = _clock.ElapsedTicks;
        float real = (float)((now - _lastTicks) / (double)Stopwatch.Frequency);
        _lastTicks = now;
        float dt = _options.FixedDelta ?? real;

        if (_signals.TakeRequest() is { } signal)
        {
            Log.Info($"{QuitSignals.Name(signal)} received: quitting as if the window were closed");
            Application.Quit();
        }
        PollWindow();
        PollInput();
        float t = Time.realtimeSinceStartup;
        _options.Script?.Feed(t);
        foreach (var (path, after) in _options.Screenshots)
            if (after <= t && _queuedShots.Add(path)) ScreenCapture.CaptureScreenshot(path);
        if (_options.QuitAfter is { } q && t >= q) Application.Quit();

        long logicStart = _benchMeasuring ? Stopwatch.GetTimestamp() : 0;
        FrameLoop.Tick(dt);
        if (_benchMeasuring) _benchLogicTicks += Stopwatch.GetTimestamp() - logicStart;
        if (_options.Bench is null) SetCap();
        Bench(real);

        if (Application.isQuitting) { BroadcastQuit(); Exit(); }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_backend is null || _blit is null || _minimized) return;
        int w = Screen.width, h = Screen.height;
        var pp = GraphicsDevice.PresentationParameters;
        // NOTE: with no X server (SDL's offscreen driver) the back buffer has only 800 x 480 real pixels, so the
        // frame is drawn into a target of the window's size and copied; in a real window it is drawn straight in.
        bool offscreen = Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") == "offscreen";
        bool direct = pp.BackBufferWidth == w && pp.BackBufferHeight == h && !offscreen;
        if (!offscreen && !direct)
        {
            // The window's first frames can come before its back buffer has taken the window's size; drawing then
            // shows (and a screenshot keeps) a frame cut to the old buffer. Wait for the buffer instead.
            GraphicsDevice.Clear(Color.Black);
            base.Draw(gameTime);
            return;
        }
        if (direct)
        {
            _target?.Dispose();
            _target = null;
            RenderPipeline.Render(_backend, w, h);
        }
        else
        {
            if (_target is null || _target.Width != w || _target.Height != h)
            {
                _target?.Dispose();
                _target = new RenderTarget2D(GraphicsDevice, w, h, false, SurfaceFormat.Color, DepthFormat.None);
            }
            GraphicsDevice.SetRenderTarget(_target);
            RenderPipeline.Render(_backend, w, h);
            GraphicsDevice.SetRenderTarget(null);
            GraphicsDevice.Clear(Color.Black);
            _blit.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
            _blit.Draw(_target, Vector2.Zero, Color.White);
            _blit.End();
        }
        if (ScreenCapture.HasPending) WriteCaptures(w, h);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        // The frame that makes the game ready counts once it is on the screen, its drawing included.
        if (_options.Bench is not null && _benchReadyAt is null && _options.BenchReady is { } ready && ready())
            _benchReadyAt = Time.realtimeSinceStartup;
    }

    private void WriteCaptures(int w, int h)
    {
        _captures.Clear();
        ScreenCapture.TakePending(_captures);
        var pixels = new Color[w * h];
        if (_target is not null) _target.GetData(pixels);
        else GraphicsDevice.GetBackBufferData(pixels);
        for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255; // the frame is opaque; the buffer's alpha is not meaningful
        foreach (var path in _captures)
        {
            if (ScreenCapture.WriteAtomically(path, s => PngEncoder.Write(s, w, h, pixels)))
            {
                Log.Info($"Screenshot written: {path}");
                foreach (var (p, _) in _options.Screenshots)
                    if (Path.GetFullPath(p) == Path.GetFullPath(path)) _screenshotsWritten++;
            }
        }
        if (_options.QuitAfterScreenshots && _screenshotsAsked > 0 && _screenshotsWritten >= _screenshotsAsked) Application.Quit();
    }

    private void PollWindow()
    {
        bool min = SdlWindow.IsMinimized(Window.Handle);
        if (min == _minimized) return;
        _minimized = min;
        Log.Info(min ? "Window minimised: pausing" : "Window restored: resuming");
        Application.SetPaused(min);
    }

    private void PollInput()
    {
        var m = Mouse.GetState(Window);
        var pixel = new Vector2(m.X, m.Y);
        bool down = m.LeftButton == ButtonState.Pressed, wasDown = _prevMouse.LeftButton == ButtonState.Pressed;
        if (m.X != _prevMouse.X || m.Y != _prevMouse.Y) Input.QueuePointerAtPixel(PointerEventKind.Move, pixel);
        if (down && !wasDown) Input.QueuePointerAtPixel(PointerEventKind.Down, pixel);
        else if (!down && wasDown) Input.QueuePointerAtPixel(PointerEventKind.Up, pixel);
        int wheel = m.ScrollWheelValue - _prevMouse.ScrollWheelValue, hwheel = m.HorizontalScrollWheelValue - _prevMouse.HorizontalScrollWheelValue;
        if (wheel != 0 || hwheel != 0) Input.QueueScroll(new Vector2(hwheel / 120f, wheel / 120f));
        _prevMouse = m;

        var k = Keyboard.GetState();
        foreach (var key in AllKeys)
        {
            bool now = k.IsKeyDown(key);
            if (now != _prevKeys.IsKeyDown(key)) Input.QueueKey(key, now);
        }
        _prevKeys = k;
    }

    private void OnResize()
    {
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        if (_gdm.PreferredBackBufferWidth != b.Width || _gdm.PreferredBackBufferHeight != b.Height)
        {
            _gdm.PreferredBackBufferWidth = b.Width;
            _gdm.PreferredBackBufferHeight = b.Height;
            _gdm.ApplyChanges();
        }
        Screen.SetSize(b.Width, b.Height);
    }

    private void BroadcastQuit()
    {
        if (_quitBroadcast) return;
        _quitBroadcast = true;
        if (!Application.isQuitting) Application.Quit();
        // Tells every behaviour (the game saves on quit), then writes the preferences file at once.
        Application.Shutdown();
        AudioSystem.Backend.Shutdown();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) _signals.Dispose();
        base.Dispose(disposing);
    }

    private void Bench(float real)
    {
        if (_options.Bench is not { } b) return;
        double ms = real * 1000.0;
        float t = Time.realtimeSinceStartup;
        if (!_benchMeasuring)
        {
            if (_benchReadyAt is null)
            {
                // A readiness test is asked after each frame is shown (see EndDraw); without one the first frame counts.
                if (_options.BenchReady is not null) return;
                _benchReadyAt = t;
            }
            if (t < _benchReadyAt + b.Warmup) return;
            _benchMeasuring = true;
            _frameMs = new double[Math.Max(1024, (int)(b.Measure * 2000))];
            _benchLastMs = 0;
            GC.Collect();
            _benchStartAlloc = GC.GetAllocatedBytesForCurrentThread();
            _benchStartAllocAll = GC.GetTotalAllocatedBytes(precise: true);
            return;
        }
        if (_benchFrames < _frameMs.Length) _frameMs[_benchFrames++] = ms;
        _benchLastMs += ms;
        if (t < _benchReadyAt + b.Warmup + b.Measure) return;
        long alloc = GC.GetAllocatedBytesForCurrentThread() - _benchStartAlloc;
        long allocAll = GC.GetTotalAllocatedBytes(precise: true) - _benchStartAllocAll;
        var sorted = _frameMs.AsSpan(0, _benchFrames).ToArray();
        Array.Sort(sorted);
        double median = sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
        double p95 = sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.95))];
        double logicMs = _benchFrames == 0 ? 0 : _benchLogicTicks * 1000.0 / Stopwatch.Frequency / _benchFrames;
        b.Report(new BenchResult(_benchFrames, median, p95, _benchFrames == 0 ? 0 : (double)alloc / _benchFrames, Screen.width, Screen.height, logicMs,
            _benchFrames == 0 ? 0 : (double)allocAll / _benchFrames));
        _options.Bench = null;
        Application.Quit();
    }
}
