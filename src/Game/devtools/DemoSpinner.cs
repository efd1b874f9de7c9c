using Engine.Core;
using Engine.Loop;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>Turns its object about z at a steady rate (degrees per second).</summary>
public sealed class DemoSpinner : Behaviour
{
    public float degreesPerSecond = 90f;

    protected override void Update()
    {
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.X, e.Y, e.Z + degreesPerSecond * Time.deltaTime);
    }
}
