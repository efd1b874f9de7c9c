using Engine.Rendering;
using Engine.Core;
using Microsoft.Xna.Framework;

namespace Engine.UI;

/// <summary>A component above a graphic that can refuse pointer hits on it (masks refuse points outside them).</summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
