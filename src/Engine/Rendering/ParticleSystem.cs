using Engine.Core;
using Engine.Loop;
using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// A simple 2D particle emitter and renderer for one-shot effects. It emits at a rate and in bursts over a cycle
/// of <see cref="ParticleMainModule.duration"/> seconds (repeating when looping), moves its particles with their
/// velocity and gravity, and draws each as a square sprite (or a plain square) whose colour and size may change
/// over its life. Simulation runs for every system whose object is active, after the late update pass; drawing
/// follows the renderer's sorting layer and order. With <see cref="ParticleMainModule.playOnAwake"/> it starts
/// when its object becomes active (a pooled effect replays each time it is spawned).
/// The particle buffer is allocated once per capacity; a running system allocates nothing per frame.
/// </summary>
public class ParticleSystem : Renderer
{
    private static readonly List<ParticleSystem> Systems = new();
    private static readonly Action SimulateAll = StepAll;

    static ParticleSystem()
    {
        World.Resetting += () => { Systems.Clear(); Install(); };
        Install();
    }

    private static void Install() => FrameLoop.AddHook(FramePhase.AfterLateUpdate, 100, SimulateAll);

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private float _time;          // seconds into the current cycle (after the start delay)
    private float _delayLeft;
    private float _emitCarry;     // fractional particles owed by the rate
    private uint _rng;

    public readonly ParticleMainModule main = new();
    public readonly ParticleEmissionModule emission = new();
    public readonly ParticleShapeModule shape = new();
    public readonly ParticleColorOverLifetimeModule colorOverLifetime = new();
    public readonly ParticleSizeOverLifetimeModule sizeOverLifetime = new();

    /// <summary>The image of each particle; null draws plain squares.</summary>
    public Sprite? sprite;

    /// <summary>Playing: emitting, or stopped emitting with particles still alive.</summary>
    public bool isPlaying { get; private set; }
    public bool isEmitting { get; private set; }
    public bool isStopped => !isPlaying && _count == 0;
    public bool isPaused { get; private set; }
    public int particleCount => _count;
    /// <summary>Seconds into the current cycle.</summary>
    public float time => _time;

    protected internal override void OnAttached()
    {
        Systems.Add(this);
        _rng = (uint)InstanceId * 2654435761u | 1u;
        if (gameObject.activeInHierarchy && main.playOnAwake) Play(false);
    }

    protected internal override void OnDetached() => Systems.Remove(this);

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active && main.playOnAwake) { Clear(false); Play(false); }
    }

    // ------------------------------------------------------------------ control

    public void Play(bool withChildren = true)
    {
        if (!isPlaying || !isEmitting)
        {
            if (!isEmitting) { _time = 0; _emitCarry = 0; _delayLeft = main.startDelay.Evaluate(Random01()); }
            isPlaying = true;
            isEmitting = true;
        }
        isPaused = false;
        if (withChildren) ForChildren(p => p.Play(false));
    }

    /// <summary>Stops emitting; with the default behaviour live particles finish their lives.</summary>
    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        isEmitting = false;
        if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear) _count = 0;
        if (_count == 0) isPlaying = false;
        if (withChildren) ForChildren(p => p.Stop(false, stopBehavior));
    }

    public void Pause(bool withChildren = true)
    {
        isPaused = true;
        if (withChildren) ForChildren(p => p.Pause(false));
    }

    /// <summary>Removes every live particle (emission state is unchanged).</summary>
    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (!isEmitting) isPlaying = false;
        if (withChildren) ForChildren(p => p.Clear(false));
    }

    /// <summary>True while emitting or while any particle (of this system or, with children, below it) lives.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (isEmitting || _count > 0) return true;
        if (!withChildren) return false;
        foreach (var p in GetComponentsInChildren<ParticleSystem>(true)) if (p != this && (p.isEmitting || p._count > 0)) return true;
        return false;
    }

    /// <summary>Emits <paramref name="count"/> particles now, as a burst would.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        Matrix world = transform.localToWorldMatrix;
        for (int i = 0; i < count && _count < _particles.Length; i++) Spawn(world);
        if (_count > 0) isPlaying = true;
    }

    /// <summary>Copies the live particles into <paramref name="particles"/>; returns how many were copied.</summary>
    public int GetParticles(Particle[] particles)
    {
        int n = Math.Min(particles.Length, _count);
        Array.Copy(_particles, particles, n);
        return n;
    }

    /// <summary>Replaces the live particles with the first <paramref name="size"/> of <paramref name="particles"/>
    /// (those with no lifetime left are dropped at the next step).</summary>
    public void SetParticles(Particle[] particles, int size)
    {
        EnsureCapacity();
        int n = Math.Clamp(size, 0, Math.Min(particles.Length, _particles.Length));
        Array.Copy(particles, _particles, n);
        _count = n;
        if (n > 0) isPlaying = true;
    }

    public void SetParticles(Particle[] particles) => SetParticles(particles, particles.Length);

    private void ForChildren(Action<ParticleSystem> act)
    {
        if (transform.childCount == 0) return;
        foreach (var p in GetComponentsInChildren<ParticleSystem>(true)) if (p != this) act(p);
    }

    // ------------------------------------------------------------------ simulation

    private static void StepAll()
    {
        for (int i = 0; i < Systems.Count; i++)
        {
            var s = Systems[i];
            if (s.IsDestroyed || !s.gameObject.activeInHierarchy || s.isPaused) continue;
            if (!s.isPlaying && s._count == 0) continue;
            float dt = (s.main.useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * s.main.simulationSpeed;
            if (dt > 0) s.Simulate(dt);
        }
    }

    /// <summary>Advances the system by <paramref name="dt"/> seconds: emission, then motion and death.</summary>
    public void Simulate(float dt)
    {
        EnsureCapacity();
        var world = transform.localToWorldMatrix;
        if (isEmitting) Emitting(dt, world);

        float gravity = -9.81f * main.gravityModifier * dt;
        var p = _particles;
        for (int i = 0; i < _count;)
        {
            ref var q = ref p[i];
            q.remainingLifetime -= dt;
            if (q.remainingLifetime <= 0)
            {
                p[i] = p[--_count];
                continue;
            }
            q.velocity.Y += gravity;
            q.position += q.velocity * dt;
            i++;
        }
        if (!isEmitting && _count == 0) isPlaying = false;
    }

    private void Emitting(float dt, in Matrix world)
    {
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0) return;
            dt = -_delayLeft;
            _delayLeft = 0;
        }
        float duration = Math.Max(main.duration, 0.0001f);
        float from = _time, to = _time + dt;
        while (true)
        {
            float end = Math.Min(to, duration);
            EmitSpan(from, end, world);
            if (to < duration) { _time = to; return; }
            if (!main.loop) { _time = duration; isEmitting = false; return; }
            from = 0;
            to -= duration;
            _time = 0;
            if (to <= 0) return;
        }
    }

    private void EmitSpan(float from, float to, in Matrix world)
    {
        if (!emission.enabled) return;
        var bursts = emission.Bursts;
        for (int b = 0; b < bursts.Length; b++)
        {
            float t = bursts[b].time;
            // a burst at 0 fires on the first step of its cycle
            if ((t > from || (t == 0 && from == 0)) && t <= to)
                for (int i = 0; i < bursts[b].count && _count < _particles.Length; i++) Spawn(world);
        }
        _emitCarry += emission.rateOverTime.Evaluate(Random01()) * (to - from);
        while (_emitCarry >= 1f)
        {
            _emitCarry -= 1f;
            if (_count < _particles.Length) Spawn(world);
        }
    }

    private void Spawn(in Matrix world)
    {
        Vector3 pos = Vector3.Zero, dir = Vector3.UnitY;
        if (shape.enabled)
        {
            switch (shape.shapeType)
            {
                case ParticleShapeType.Point:
                    dir = Direction(Random01() * MathHelper.TwoPi);
                    break;
                case ParticleShapeType.Circle:
                    dir = Direction(Random01() * MathHelper.TwoPi);
                    pos = dir * (shape.radius * MathF.Sqrt(Random01()));
                    break;
                case ParticleShapeType.Cone:
                    float a = MathHelper.ToRadians(shape.angle) * (Random01() * 2f - 1f);
                    dir = new Vector3(MathF.Sin(a), MathF.Cos(a), 0);
                    pos = new Vector3(shape.radius * (Random01() * 2f - 1f), 0, 0);
                    break;
            }
        }
        float life = Math.Max(main.startLifetime.Evaluate(Random01()), 0.0001f);
        var vel = dir * main.startSpeed.Evaluate(Random01());
        if (main.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            pos = Vector3.Transform(pos, world);
            vel = Vector3.TransformNormal(vel, world);
        }
        _particles[_count++] = new Particle
        {
            position = pos, velocity = vel, remainingLifetime = life, startLifetime = life,
            startSize = main.startSize.Evaluate(Random01()), startColor = main.startColor,
        };
    }

    private static Vector3 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians), 0);

    private void EnsureCapacity()
    {
        int cap = Math.Max(main.maxParticles, 0);
        if (_particles.Length == cap) return;
        var next = new Particle[cap];
        _count = Math.Min(_count, cap);
        Array.Copy(_particles, next, _count);
        _particles = next;
    }

    private float Random01()
    {
        // xorshift32: cheap, deterministic per system
        uint x = _rng;
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        _rng = x;
        return (x >> 8) * (1f / 16777216f);
    }

    // ------------------------------------------------------------------ drawing

    protected internal override void Render(DrawContext ctx)
    {
        if (_count == 0) return;
        bool local = main.simulationSpace == ParticleSystemSimulationSpace.Local;
        var world = transform.localToWorldMatrix;
        float scale = local ? Math.Abs(transform.lossyScale.X) : 1f;
        var toPixel = ctx.WorldToPixel;
        bool colorOverLife = colorOverLifetime.enabled, sizeOverLife = sizeOverLifetime.enabled;
        for (int i = 0; i < _count; i++)
        {
            ref var q = ref _particles[i];
            float t = q.normalizedAge;
            float size = q.startSize * scale * (sizeOverLife ? sizeOverLifetime.Evaluate(t) : 1f);
            if (size <= 0) continue;
            var c = q.startColor;
            if (colorOverLife) c = Multiply(c, colorOverLifetime.color.Evaluate(t));
            if (c.A == 0) continue;
            var centre = local ? Vector3.Transform(q.position, world) : q.position;
            float h = size * 0.5f;
            var p0 = Vector2.Transform(new Vector2(centre.X - h, centre.Y + h), toPixel);
            var p1 = Vector2.Transform(new Vector2(centre.X + h, centre.Y + h), toPixel);
            var p2 = Vector2.Transform(new Vector2(centre.X + h, centre.Y - h), toPixel);
            var p3 = Vector2.Transform(new Vector2(centre.X - h, centre.Y - h), toPixel);
            if (sprite is not null) ctx.DrawSprite(sprite, p0, p1, p2, p3, c, this);
            else ctx.FillQuad(p0, p1, p2, p3, c, this);
        }
    }

    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
