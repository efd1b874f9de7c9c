namespace CatTarvo;

/// <summary>Reveals of the early cat levels: each records the feature tip its best-cat level opens.</summary>
public class CheckTipMode : NewCatUIMode
{
    public CheckTipMode(PopupNewCat newCatUI) : base(newCatUI) { }

    public override void Show(string id) => newCatUI.CheckTouchTip();

    public override void Hide()
    {
        newCatUI.DoClose();
        // A waiting level-up runs the tip check when it closes.
        if (!UIStation.Instance.IsLiningUp(eUI.LevelUp)) TutorialSystem.Instance.CheckTip();
    }
}
