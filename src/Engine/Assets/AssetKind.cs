namespace Engine.Assets;

/// <summary>What an entry of a bundle file is, and so what loading it returns.</summary>
public enum AssetKind
{
    /// <summary>A region of one of the bundle's atlas pictures: returns a <see cref="Rendering.Sprite"/>.</summary>
    Sprite,
    /// <summary>UTF-8 text (the data tables): returns a <see cref="TextAsset"/>.</summary>
    Text,
    /// <summary>A tree of scene objects: returns a <see cref="Template"/>.</summary>
    Template,
    /// <summary>A skeletal figure: returns a template that builds the figure (see <c>Engine.Animation.FigureTemplate</c>).</summary>
    Figure,
    /// <summary>A WAV sound: returns an <see cref="Audio.AudioClip"/>.</summary>
    Sound,
    /// <summary>A TrueType/OpenType font: returns a <see cref="Rendering.FontAsset"/>.</summary>
    Font,
    /// <summary>A particle-effect object tree: returns a <see cref="Template"/> like <see cref="Template"/> entries.</summary>
    Particle,
}
