namespace Engine.UI;

/// <summary>Something that reports sizes to layout groups and size fitters. Values below 0 mean "no opinion".
/// When several components of an object report, the highest <see cref="layoutPriority"/> wins.</summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
    int layoutPriority { get; }
}
