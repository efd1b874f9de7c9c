namespace Engine.UI;

/// <summary>What an animation track drives on its target object.</summary>
public enum UIAnimationProperty
{
    /// <summary>Anchored position (interface objects) or local position (others).</summary>
    PositionX = 0, PositionY = 1,
    ScaleX = 2, ScaleY = 3, ScaleZ = 4,
    /// <summary>Local turn in degrees (z turns in the screen plane; y turns flip like a page).</summary>
    RotationZ = 5, RotationY = 6, RotationX = 7,
    /// <summary>The object's canvas group alpha if it has one, else its graphic's alpha.</summary>
    Alpha = 8,
    ColorR = 9, ColorG = 10, ColorB = 11, ColorA = 12,
    /// <summary>Active when the value is 0.5 or more.</summary>
    Active = 13,
    SizeX = 14, SizeY = 15,
}
