namespace Engine.Assets;

/// <summary>An asset loaded by a whole-bundle load, with the name and kind it has in the manifest.</summary>
public readonly record struct LoadedAsset(string Name, AssetKind Kind, object Asset);
