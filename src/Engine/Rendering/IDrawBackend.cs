using Microsoft.Xna.Framework;

namespace Engine.Rendering;

/// <summary>
/// Where the render pipeline's commands go: the window host's GPU batcher, or the headless host's recorder.
/// All positions are window pixels with the origin at the top-left. Calls come in draw order; a backend may
/// batch but must keep that order.
/// </summary>
public interface IDrawBackend
{
    /// <summary>Starts a frame of the given size.</summary>
    void BeginFrame(int width, int height);

    /// <summary>Fills the whole frame (or the current clip) with a colour.</summary>
    void Clear(Color color);

    void DrawQuad(in QuadCommand quad);

    /// <summary>Draws text with its top-left at <paramref name="position"/>, turned by <paramref name="rotation"/>
    /// (radians, clockwise on screen) about that point and scaled by <paramref name="scale"/>.</summary>
    void DrawText(TextFont font, float size, string text, Vector2 position, Color color, Vector2 scale, float rotation, object? source);

    /// <summary>Limits drawing to a rectangle; null draws everywhere again.</summary>
    void SetClip(Rectangle? clip);

    void EndFrame();
}
