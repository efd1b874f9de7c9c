namespace CatTarvo;

/// <summary>The achievement popup once its tip is had: shows and scales in.</summary>
public class AchiveNormalMode : AchieveMode
{
    public AchiveNormalMode(PopupAchievement achievement) : base(achievement) { }

    public override void Show() => achievement.NormalShow();
}
