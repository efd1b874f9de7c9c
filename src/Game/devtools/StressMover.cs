using Engine.Core;
using Engine.Loop;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>Moves and turns every sprite of the stress scene each frame, so the whole scene is redrawn moving.</summary>
public sealed class StressMover : Behaviour
{
    public Transform[] items = Array.Empty<Transform>();
    public Vector2[] origins = Array.Empty<Vector2>();

    protected override void Update()
    {
        float t = Time.time;
        for (int i = 0; i < items.Length; i++)
        {
            var o = origins[i];
            float phase = i * 0.37f;
            items[i].localPosition = new Vector3(o.X + MathF.Sin(t + phase) * 0.3f, o.Y + MathF.Cos(t * 1.3f + phase) * 0.3f, 0);
            items[i].localEulerAngles = new Vector3(0, 0, (t * 40f + i * 7f) % 360f);
        }
    }
}
