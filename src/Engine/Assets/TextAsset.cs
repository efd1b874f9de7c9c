namespace Engine.Assets;

/// <summary>A named text loaded from a bundle (a data table's JSON).</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text) { this.name = name; this.text = text; }

    public string name { get; }
    public string text { get; }

    public override string ToString() => name;
}
