namespace Engine.Rendering;

/// <summary>The sorting layers, back to front. Renderers on a later layer draw over every renderer of an earlier one.</summary>
public static class SortingLayers
{
    private static readonly List<string> Names = new() { "Default", "BackGround", "Platform", "Object", "Object_Drag", "MainUI" };

    public static IReadOnlyList<string> All => Names;

    /// <summary>Position of the layer in draw order; unknown names sort as "Default" (0).</summary>
    public static int IndexOf(string? layerName)
    {
        if (layerName is null) return 0;
        int i = Names.IndexOf(layerName);
        return i < 0 ? 0 : i;
    }
}
