namespace CatTarvo;

/// <summary>
/// Every developer scene <c>--scene</c> opens, in the order the usage lists them. A new scene declares its
/// <see cref="DevScene"/> entry in its own class and joins this list; the launcher and its "Unknown scene" message
/// read only this list.
/// </summary>
public static class DevScenes
{
    /// <summary>The name of the game itself (also what no <c>--scene</c> starts).</summary>
    public const string Game = "game";

    public static readonly DevScene[] All =
    {
        EngineDemoScene.Entry,
        CatBoardScene.Entry,
        WidgetGalleryScene.Entry,
        PopupQueueScene.Entry,
        MiniGamePreviewScene.Entry,
        MainScreenPreview.Entry,
        OverlayPreviewScene.Entry,
        DialogPreviewScene.Entry,
        BoxesPreviewScene.Entry,
        CollectionPreviewScene.Entry,
        OfferPreviewScene.Entry,
        GachaPreviewScene.Entry,
        StorePreviewScene.Entry,
        GameLoopPreviewScene.Entry,
        ExpeditionPreviewScene.Entry,
        TestScenes.Entry,
        SeasonPreviewScene.Entry,
        AlbumPreviewScene.Entry,
        BoardPreviewScene.Entry,
    };

    /// <summary>How the scene of that name starts; false for no scene.</summary>
    public static bool TryOpen(string name, out DevSceneStart start)
    {
        foreach (var s in All)
            if (s.Open(name) is { } open)
            {
                start = open;
                return true;
            }
        start = default;
        return false;
    }

    /// <summary>What the launcher says for a name no scene answers to: every name there is.</summary>
    public static string UnknownMessage(string name)
    {
        var parts = new List<string> { $"'{Game}'" };
        foreach (var s in All)
            parts.Add($"'{string.Join("', '", s.Names)}'" + (s.Takes is { } takes ? $" ({takes})" : ""));
        return $"Unknown scene '{name}'; there are {string.Join(", ", parts.Take(parts.Count - 1))} and {parts[^1]}.";
    }
}
