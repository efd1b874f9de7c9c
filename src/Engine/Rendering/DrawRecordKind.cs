namespace Engine.Rendering;

/// <summary>What a recorded draw command was.</summary>
public enum DrawRecordKind { Clear, Quad, Text, Clip }
