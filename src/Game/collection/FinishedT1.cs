namespace CatTarvo;

/// <summary>The reveal of the first tutorial's merge: it sets no tip; its close lets the tutorial go on.</summary>
public class FinishedT1 : NewCatUIMode
{
    public FinishedT1(PopupNewCat newCatUI) : base(newCatUI) { }

    public override void Show(string id)
    {
        if (!TutorialSystem.Instance.HadTip(eFeatureTip.ClickBoxCloner)) return;
        newCatUI.SetUIMode(typeof(CheckTipMode));
        newCatUI.CheckTouchTip();
    }

    public override void Hide()
    {
        TutorialSystem.Instance.CheckTip();
        newCatUI.DoClose();
        newCatUI.SetUIMode(typeof(CheckTipMode));
    }
}
