namespace Engine.Animation;

/// <summary>How a track moves between two keys.</summary>
public enum FigureEase { Smooth, Linear, Step }
