namespace CatTarvo;

/// <summary>How the achievement popup shows and hides.</summary>
public abstract class AchieveMode
{
    protected readonly PopupAchievement achievement;

    protected AchieveMode(PopupAchievement achievement) => this.achievement = achievement;

    public abstract void Show();

    /// <summary>Hides the popup and lets the scene react to the close.</summary>
    public virtual void Hide()
    {
        achievement.Hide();
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }
}
