namespace Engine.Assets;

/// <summary>
/// Where templates and figures get the assets they name ("bundle/name"). By default from
/// <see cref="BundleLibrary"/>; the game installs its own cached loader with <see cref="Loader"/> so that a
/// template's sprites are the very objects the rest of the game has loaded.
/// </summary>
public static class AssetResolver
{
    /// <summary>(bundle name, asset name, wanted type) → asset or null.</summary>
    public static Func<string, string, Type, object?>? Loader { get; set; }

    public static object? Load(string bundle, string name, Type type) =>
        Loader is { } l ? l(bundle, name, type) : BundleLibrary.Load(bundle, name, type);
}
