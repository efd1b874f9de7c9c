namespace Engine.Rendering;

/// <summary>
/// Extra drawing after the world (an interface canvas, a debug readout). Passes run in <see cref="Order"/>
/// (lower first) after every camera has drawn and before the screen overlays. They draw in window pixels
/// through the context's primitives; the context's camera is <see cref="Camera.main"/> (null if none) so a
/// pass can place things at world points.
/// </summary>
public interface IRenderPass
{
    int Order { get; }
    void Render(DrawContext ctx);

    /// <summary>True when this pass will cover the whole window of <paramref name="width"/> x <paramref name="height"/>
    /// pixels with something opaque (a loading screen): the cameras then draw nothing under it.</summary>
    bool CoversScreen(int width, int height) => false;
}
