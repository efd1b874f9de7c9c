/*
 * Builds a fixed drawing load in one call: a camera, 500 sprites, 10 particle systems and a text
 * overlay. The sprites' transforms and home positions go to a single StressMover, which sways and
 * turns them around those homes each frame. The text is not a scene object; the shared
 * StressTextPass is switched on and added to the render pipeline.
 */
using Engine.Core;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The drawing stress scene of the benchmark: 500 moving, turning sprites from two atlases across the sorting
/// layers, 10 particle systems and 50 lines of text.
/// </summary>
public static class StressBenchScene
{
    public const int BuildIndex = 101;
    public const string Name = "StressBench";

    public static void Build(Scene scene)
    {
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 6.4f;
        cam.backgroundColor = new Color(30, 36, 48);

        var a = DemoArt.Atlas("atlas_a", 0f);
        var b = DemoArt.Atlas("atlas_b", 0.5f);
        // The fixed seed repeats the same sequence of draws, so the layout matches from run to
        // run; an extra draw inside the loop would shift the values after it.
        var rng = new Random(7);
        const int count = 500;
        var items = new Transform[count];
        var origins = new Vector2[count];
        string[] layers = { "BackGround", "Platform", "Object" };
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("S" + i);
            var r = go.AddComponent<SpriteRenderer>();
            // The background and board layers share one atlas, the objects use the other, as bundles group them.
            var atlas = i % 3 == 2 ? b : a;
            r.sprite = atlas[rng.Next(atlas.Length)];
            r.sortingLayerName = layers[i % 3];
            r.sortingOrder = rng.Next(10);
            float s = 0.6f + (float)rng.NextDouble() * 0.8f;
            go.transform.localScale = new Vector3(s, s, 1);
            // Homes span -3.5 to 3.5 across and -6.2 to 6.2 up, near the camera's half height of
            // 6.4.
            origins[i] = new Vector2((float)rng.NextDouble() * 7f - 3.5f, (float)rng.NextDouble() * 12.4f - 6.2f);
            items[i] = go.transform;
        }
        var mover = new GameObject("Mover").AddComponent<StressMover>();
        // Both arrays share one index: the mover loops over items and reads origins at the same
        // place, so their lengths must match.
        mover.items = items;
        mover.origins = origins;

        var dot = DemoArt.Dot();
        for (int i = 0; i < 10; i++)
        {
            var fx = new GameObject("Fx" + i);
            // Two rows of five, 1.5 apart: i = 7 lands at x = 0, y = 2.
            fx.transform.position = new Vector3(-3f + (i % 5) * 1.5f, i < 5 ? -4f : 2f, 0);
            var ps = fx.AddComponent<ParticleSystem>();
            ps.sprite = dot;
            ps.sortingLayerName = "Object_Drag";
            ps.main.startLifetime = new MinMaxCurve(1f, 2f);
            ps.main.startSpeed = new MinMaxCurve(1f, 2.5f);
            ps.main.startSize = new MinMaxCurve(0.1f, 0.3f);
            ps.main.gravityModifier = 0.1f;
            ps.main.simulationSpace = i % 2 == 0 ? ParticleSystemSimulationSpace.World : ParticleSystemSimulationSpace.Local;
            ps.emission.rateOverTime = 30f;
            ps.emission.SetBursts(new ParticleBurst(0f, 20));
            ps.colorOverLifetime.enabled = true;
            ps.colorOverLifetime.color = Gradient.FromTo(Color.White, new Color(255, 160, 220, 0));
        }

        StressTextPass.Instance.Visible = true;
        RenderPipeline.AddPass(StressTextPass.Instance);
    }
}
