using Engine.Core;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>Keeps an effect the same apparent size as the camera zooms out with the growing board.</summary>
public class ParticleCheckCamera : Behaviour
{
    public Vector3 DefaultSize;
    public float DefaultCameraSize;

    protected override void Awake()
    {
        DefaultSize = transform.localScale;
        DefaultCameraSize = DpiRatioSystem.Instance.InitialCameraSize();
    }

    protected override void OnEnable()
    {
        if (DefaultCameraSize > 0f) transform.localScale = DefaultSize * (GameSystem.Instance.CameraSize / DefaultCameraSize);
    }
}
