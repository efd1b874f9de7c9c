using Engine.Rendering;

namespace CatTarvo;

/// <summary>One page of the decoration editor.</summary>
public interface PageControl
{
    void Show();
    void Hide();
    void Refresh();
    Sprite? BackGround();
    void EditorModeLayOut();
    eEditorMode EditorMode { get; }
    void ShowTutorial();
    void CheckTip();
}
