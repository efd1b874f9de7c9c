namespace Engine.Rendering;

/// <summary>What a camera does to the window before drawing: fill it with its background colour, or draw over what is there.</summary>
public enum CameraClearFlags { SolidColor = 0, Nothing = 1 }
