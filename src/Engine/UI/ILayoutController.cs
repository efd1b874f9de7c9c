namespace Engine.UI;

/// <summary>Sets sizes and positions during the layout pass: first every horizontal, then every vertical
/// (so a text's height can follow the width it was given).</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
