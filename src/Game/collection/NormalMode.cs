namespace CatTarvo;

/// <summary>Reveals once every early tip is had; at a few late best-cat levels the close asks for a rating.</summary>
public class NormalMode : NewCatUIMode
{
    public const int START_LEVEL = 9;
    public const int END_LEVEL = 21;
    public const int INTERVAL = 3;

    public NormalMode(PopupNewCat newCatUI) : base(newCatUI) { }

    public override void Hide()
    {
        newCatUI.DoClose();
        if (AsksForRating(PlayerDataSystem.Instance.GetMaxCatLv()))
            UIStation.Instance.AddToLine(eUI.Rate, (PopupRate.PopShow, Array.Empty<object>()));
    }

    /// <summary>Best-cat levels 9, 12, 15, 18 and 21.</summary>
    public static bool AsksForRating(uint level) => level >= START_LEVEL && level <= END_LEVEL && (level - START_LEVEL) % INTERVAL == 0;
}
