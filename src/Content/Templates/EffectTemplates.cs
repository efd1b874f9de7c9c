using static Content.Templates.Look;
using static Content.Templates.Node;

namespace Content.Templates;

/// <summary>The pooled one-shot particle effects and the flying gem. Emitter settings go into the particle
/// system's modules (main, emission, shape, colour and size over lifetime); each one-shot effect returns itself
/// to its pool once its last particle is gone.</summary>
public static class EffectTemplates
{
    /// <summary>A one-shot burst. <see cref="SizeEnd"/> multiplies the start size at the end of a particle's life;
    /// every particle fades out as it dies.</summary>
    private sealed record Burst(string Name, string Sprite, int Count, float Lifetime, float Speed, float Size, string Color, float Gravity,
        float Radius, float SizeEnd, string Shape = "Circle");

    private static readonly Burst[] Bursts =
    {
        // Golden stars thrown out of a merge: fast, falling a little, shrinking away.
        new("ParticleFuseStar", "fx_star", 14, 0.7f, 4.5f, 0.5f, "#FFE27AFF", 0.6f, 0.4f, 0f),
        new("ParticleStar", "fx_star", 20, 1.0f, 3.5f, 0.45f, "#FFF4B0FF", 0.3f, 0.6f, 0.1f),
        // One ring that grows in place.
        new("ParticleRing", "fx_ring", 1, 0.5f, 0f, 1.0f, "#FFFFFFE0", 0f, 0f, 4f, "Point"),
        // Soft puffs that drift up and swell.
        new("ParticleDropSmoke", "fx_smoke", 8, 0.6f, 1.8f, 0.7f, "#FFFFFFD0", -0.2f, 0.6f, 1.7f),
        new("ParticleMergeSmoke", "fx_smoke", 12, 0.7f, 2.5f, 0.8f, "#FFF4F8E0", -0.1f, 0.5f, 1.75f),
    };

    public static IEnumerable<Node> Particles()
    {
        foreach (var b in Bursts)
            yield return new Node(b.Name)
                .With(BoardTemplates.ParticleSystem, new
                {
                    main = new
                    {
                        duration = b.Lifetime, loop = false, playOnAwake = true, maxParticles = Math.Max(b.Count, 1),
                        startLifetime = Range(b.Lifetime * 0.7f, b.Lifetime), startSpeed = Range(b.Speed * 0.6f, b.Speed),
                        startSize = Range(b.Size * 0.8f, b.Size), startColor = b.Color, gravityModifier = b.Gravity,
                    },
                    emission = new { rateOverTime = 0f, bursts = new[] { new { time = 0f, count = b.Count } } },
                    shape = new { shapeType = b.Shape, radius = b.Radius },
                    colorOverLifetime = new { enabled = true, color = FadeOut },
                    sizeOverLifetime = new { enabled = true, start = 1f, end = b.SizeEnd },
                    sortingLayerName = "MainUI", sprite = Asset("ui", b.Sprite),
                })
                .With("ParticleWithPool", new { ParticleSystemThis = Ref("") });
        // The gem that flies to the counter trails sparkles left behind in the world.
        yield return new Node("ParticleFlyGem")
            .With("FlyGem", new { TransformThis = Ref("") })
            .With(BoardTemplates.ParticleSystem, new
            {
                main = new
                {
                    duration = 1f, loop = true, playOnAwake = true, maxParticles = 12, startLifetime = Range(0.3f, 0.4f), startSpeed = Range(0.1f, 0.3f),
                    startSize = Range(0.15f, 0.25f), startColor = White, gravityModifier = 0f, simulationSpace = "World",
                },
                emission = new { rateOverTime = 20f },
                shape = new { shapeType = "Circle", radius = 0.1f },
                colorOverLifetime = new { enabled = true, color = FadeOut },
                sizeOverLifetime = new { enabled = true, start = 1f, end = 0f },
                sortingLayerName = "MainUI", sprite = Asset("ui", "fx_sparkle"),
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
            ArmatureComponentBallonCat = Ref("RectTransformNinjaCatAnchor/NinjaCat"),
            ArmatureComponentBallonCatXmas = Ref("RectTransformNinjaCatAnchor/NinjaCatXmas"),
            GameObjectBalloonCat = Ref("RectTransformNinjaCatAnchor/NinjaCat"),
            GameObjectBalloonCatXmas = Ref("RectTransformNinjaCatAnchor/NinjaCatXmas"),
        })
        .Child("RectTransformNinjaCatAnchor", a => a.Transform(BoardTemplates.RectTransform, new { sizeDelta = new[] { 300f, 420f } })
            .Child("NinjaCat", f => f.Scale(100f).With(BoardTemplates.Figure, new { asset = Asset("element", "NinjaCat"), sortingLayerName = "MainUI" }))
            .Child("NinjaCatXmas", f => f.Inactive().Scale(100f).With(BoardTemplates.Figure, new { asset = Asset("element", "NinjaCatXmas"), sortingLayerName = "MainUI" }))
            .Child("GameObjectImageClickNinja", i => i.Transform(BoardTemplates.RectTransform, new { sizeDelta = new[] { 260f, 400f } })
                .With(BoardTemplates.Image, new { sprite = Asset("ui", "white"), color = Clear })))
        // Coins thrown up and out when the balloon cat is tapped (interface units: pixels of the reference screen).
        .Child("ParticleSystemMoney", p => p.With(BoardTemplates.ParticleSystem, new
        {
            main = new
            {
                duration = 0.8f, loop = false, playOnAwake = false, maxParticles = 16, startLifetime = Range(0.6f, 0.8f), startSpeed = Range(280f, 400f),
                startSize = Range(48f, 60f), startColor = White, gravityModifier = 60f,
            },
            emission = new { rateOverTime = 0f, bursts = new[] { new { time = 0f, count = 16 } } },
            shape = new { shapeType = "Cone", radius = 20f, angle = 40f },
            colorOverLifetime = new { enabled = true, color = new object[] { new object[] { 0f, White }, new object[] { 0.7f, White }, new object[] { 1f, Clear } } },
            sortingLayerName = "MainUI", sprite = Asset("ui", "icon_money"),
        }));

    /// <summary>Full colour at birth, transparent at death.</summary>
    private static readonly string[] FadeOut = { White, Clear };

    /// <summary>A value picked per particle between <paramref name="min"/> and <paramref name="max"/>.</summary>
    private static float[] Range(float min, float max) => new[] { min, max };
}
