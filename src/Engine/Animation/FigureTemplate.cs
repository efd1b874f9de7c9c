using Engine.Assets;
using Engine.Core;

namespace Engine.Animation;

/// <summary>A figure used as a template: every instance is a new scene object with a <see cref="Animation.Figure"/>
/// and its parts, so figures can be pooled and instantiated like any other template.</summary>
public sealed class FigureTemplate : Template
{
    public FigureTemplate(FigureAsset figure) : base(figure.Name) { Figure = figure; }

    public FigureAsset Figure { get; }

    protected override GameObject Build(Transform? parent) => Animation.Figure.Build(Figure, parent).gameObject;
}
