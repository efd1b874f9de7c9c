namespace CatTarvo;

/// <summary>The close of the first-run tutorial's rare box: closes, turns the popup normal and lets the tutorial go on.</summary>
public class TutorialGiftMode : GiftUIMode
{
    public TutorialGiftMode(PopupGift popupGift) : base(popupGift) { }

    public override void Hide()
    {
        PopupGift.DoClose();
        PopupGift.SetMode(new NormalGiftMode(PopupGift));
        TutorialSystem.Instance.PerformCurrStep();
    }
}
