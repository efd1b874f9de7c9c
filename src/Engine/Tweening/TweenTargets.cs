using Microsoft.Xna.Framework;

namespace Engine.Tweening;

/// <summary>Anything with an alpha a fade tween can drive: sprite renderers, interface graphics, groups.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

/// <summary>Anything with a colour a colour tween can drive.</summary>
public interface IColorTarget
{
    Color TintColor { get; set; }
}
