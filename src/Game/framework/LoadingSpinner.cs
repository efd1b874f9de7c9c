using Engine.Core;
using Engine.Loop;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>Turns the loading screens' paw ring, in real time so a paused game still shows it moving.</summary>
public class LoadingSpinner : Behaviour
{
    public float DegreesPerSecond = -180f;

    protected override void Update()
    {
        var e = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(e.X, e.Y, e.Z + DegreesPerSecond * Time.unscaledDeltaTime);
    }
}
