namespace Engine.UI;

/// <summary>A rectangle that clips the drawing of everything below it (and refuses hits outside it).</summary>
internal interface IClipRegion
{
    bool ClipsNow { get; }
    RectTransform ClipRect { get; }
}
