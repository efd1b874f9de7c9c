namespace CatTarvo;

/// <summary>The achievement popup before its tip: the first tap on the first row's button records the tip.</summary>
public class AchiveTipMode : AchieveMode
{
    public AchiveTipMode(PopupAchievement achievement) : base(achievement) { }

    public override void Show() => achievement.AttachTipShow();
}
