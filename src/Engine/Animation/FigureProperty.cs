namespace Engine.Animation;

/// <summary>What an animation track drives on its bone. Positions and rotation add to the bone's rest pose;
/// scales and alpha multiply it.</summary>
public enum FigureProperty { X, Y, Rotation, ScaleX, ScaleY, Alpha }
