namespace CatTarvo;

/// <summary>The first tutorial: the dispenser is hidden and the tutorial drops its own boxes.</summary>
public class BoxClonerTutorial : BoxClonerTapState
{
    public BoxClonerTutorial(BoxCloner boxCloner) : base(boxCloner, eBoxClonerNowState.Tutorial) { }

    public override void StateStart()
    {
        BoxCloner.PlayIdle();
        BoxCloner.SetActive(false);
        if (GameSystem.HasInstance)
        {
            GameSystem.Instance.ActiveButtons();
            GameSystem.Instance.Set_P2D_Raycaster_EventMask(UsefullMethod.LAYER_TUTORIAL);
        }
        TutorialSystem.Instance.PerformCurrStep();
    }

    public override void StateEnd() { }
}
