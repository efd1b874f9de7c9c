namespace CatTarvo;

/// <summary>What was shown for one event window.</summary>
public class SpecialEventState
{
    /// <summary>The event's announcement popup was shown for this window.</summary>
    public bool IsShowTips;
}
