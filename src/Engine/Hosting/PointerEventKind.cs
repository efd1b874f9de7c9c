namespace Engine.Hosting;

/// <summary>What happened to the pointer (the mouse as the single touch).</summary>
public enum PointerEventKind { Down = 0, Move = 1, Up = 2, Scroll = 3 }
