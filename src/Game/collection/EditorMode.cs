namespace CatTarvo;

/// <summary>How the decoration editor opens and closes: plainly, or as the editor tutorial the first time.</summary>
public abstract class EditorMode
{
    protected readonly PlatformEditor editor;

    protected EditorMode(PlatformEditor editor) => this.editor = editor;

    public virtual void Show() { }
    public virtual void Hide() { }
    public virtual void Attach() { }
}

public class NormalEditor : EditorMode
{
    public NormalEditor(PlatformEditor editor) : base(editor) { }

    public override void Show()
    {
        editor.SlideIn(() => { });
        editor.SetEditorMask();
    }

    public override void Hide() => editor.Hide();
}

/// <summary>
/// The first open: a moment into the slide the tutorial points at the seventh platform. The pointer only comes
/// when the editor is still open in this mode by then, so an editor closed at once leaves the board as it was.
/// </summary>
public class TutorialEditor : EditorMode
{
    public TutorialEditor(PlatformEditor editor) : base(editor) { }

    public override void Show()
    {
        editor.SlideIn(() =>
        {
            if (!editor.IsOpen || editor.CurrMode != this || TutorialSystem.Instance.HadTip(eFeatureTip.Editor)) return;
            TutorialSystem.Instance.AppointNextStep(eTutorialStep.e_1_7thPlatform);
        });
        editor.SetEditorMask();
    }

    public override void Hide()
    {
        Attach();
        editor.Hide();
    }

    public override void Attach()
    {
        var tutorial = TutorialSystem.Instance;
        if (tutorial.TiroStep == eTutorialStep.e_2_ClickSquare) tutorial.FinishStep(eTutorialStep.e_2_ClickSquare);
        else tutorial.TouchTip(eFeatureTip.Editor);
        // Reaching the tip ends the tutorial mode.
        if (tutorial.HadTip(eFeatureTip.Editor)) editor.SetMode();
    }
}
