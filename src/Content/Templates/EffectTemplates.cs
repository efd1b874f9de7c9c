using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>The pooled one-shot particle effects and the flying gem. The emitter's settings are written in the
/// particle component's member names; each effect returns itself to its pool when done.</summary>
public static class EffectTemplates
{
    private sealed record Burst(string Name, string Sprite, int Count, float Lifetime, float Speed, float Size, string Color, float Gravity, float Radius, float Spin = 0f, float SizeEnd = 0f);

    private static readonly Burst[] Bursts =
    {
        new("ParticleFuseStar", "fx_star", 14, 0.7f, 4.5f, 0.5f, "#FFE27AFF", 0.6f, 0.4f, 180f),
        new("ParticleStar", "fx_star", 20, 1.0f, 3.5f, 0.45f, "#FFF4B0FF", 0.3f, 0.6f, 120f),
        new("ParticleRing", "fx_ring", 1, 0.5f, 0f, 1.0f, "#FFFFFFE0", 0f, 0f, 0f, 4f),
        new("ParticleDropSmoke", "fx_smoke", 8, 0.6f, 1.8f, 0.7f, "#FFFFFFD0", -0.2f, 0.6f, 30f, 1.2f),
        new("ParticleMergeSmoke", "fx_smoke", 12, 0.7f, 2.5f, 0.8f, "#FFF4F8E0", -0.1f, 0.5f, 40f, 1.4f),
    };

    public static IEnumerable<Node> Particles()
    {
        foreach (var b in Bursts)
            yield return new Node(b.Name)
                .With(BoardTemplates.ParticleSystem, new
                {
                    playOnAwake = true, loop = false, duration = b.Lifetime, maxParticles = Math.Max(b.Count, 1),
                    startLifetime = b.Lifetime, startSpeed = b.Speed, startSize = b.Size, endSize = b.SizeEnd, startColor = b.Color,
                    gravityModifier = b.Gravity, burstCount = b.Count, shapeRadius = b.Radius, startRotationSpeed = b.Spin,
                    sortingLayerName = "MainUI", sprite = Asset("ui", b.Sprite),
                })
                .With("ParticleWithPool", new { ParticleSystemThis = Ref("") });
        yield return new Node("ParticleFlyGem")
            .With("FlyGem", new { TransformThis = Ref("") })
            .With(BoardTemplates.ParticleSystem, new
            {
                playOnAwake = true, loop = true, duration = 1f, maxParticles = 12, startLifetime = 0.4f, startSpeed = 0.3f, startSize = 0.25f, endSize = 0f,
                startColor = "#FFFFFFFF", gravityModifier = 0f, burstCount = 0, rateOverTime = 20f, shapeRadius = 0.1f, sortingLayerName = "MainUI",
                sprite = Asset("ui", "fx_sparkle"), simulationSpace = "World",
            })
            .Child("Gem", g => g.Scale(0.6f).With(BoardTemplates.SpriteRenderer, new { sprite = Asset("ui", "icon_gem"), sortingLayerName = "MainUI", sortingOrder = 10 }));
    }

    /// <summary>The balloon cat that floats over the board: two figures (normal and holiday), a tap target and a money burst.</summary>
    public static Node NinjaCatAnchor() => new Node("NinjaCatAnchor")
        .Transform(BoardTemplates.RectTransform, new { sizeDelta = new[] { 300f, 420f } })
        .With("NinjaCat", new
        {
            RectTransformNinjaCatAnchor = Ref("RectTransformNinjaCatAnchor"),
            GameObjectImageClickNinja = Ref("RectTransformNinjaCatAnchor/GameObjectImageClickNinja"),
            ParticleSystemMoney = Ref("ParticleSystemMoney"),
        })
        .Child("RectTransformNinjaCatAnchor", a => a.Transform(BoardTemplates.RectTransform, new { sizeDelta = new[] { 300f, 420f } })
            .Child("NinjaCat", f => f.Scale(100f).With(BoardTemplates.Figure, new { asset = Asset("element", "NinjaCat"), sortingLayerName = "MainUI" }))
            .Child("NinjaCatXmas", f => f.Inactive().Scale(100f).With(BoardTemplates.Figure, new { asset = Asset("element", "NinjaCatXmas"), sortingLayerName = "MainUI" }))
            .Child("GameObjectImageClickNinja", i => i.Transform(BoardTemplates.RectTransform, new { sizeDelta = new[] { 260f, 400f } })
                .With("Image", new { sprite = Asset("ui", "white"), color = "#FFFFFF00" })))
        .Child("ParticleSystemMoney", p => p.With(BoardTemplates.ParticleSystem, new
        {
            playOnAwake = false, loop = false, duration = 0.8f, maxParticles = 16, startLifetime = 0.8f, startSpeed = 400f, startSize = 60f,
            startColor = "#FFFFFFFF", gravityModifier = 60f, burstCount = 16, shapeRadius = 20f, sortingLayerName = "MainUI", sprite = Asset("ui", "icon_money"),
        }));
}
