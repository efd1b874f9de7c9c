using Engine.UI;

namespace CatTarvo;

/// <summary>What the shared 3-2-1 count-down drives on a mini-game popup.</summary>
public interface IMiniGameCountDown
{
    /// <summary>Seconds left of the count-down; setting it shows the value rounded up.</summary>
    float StartTimer { get; set; }
    RectTransform? RectTransformTextStartTime { get; }
    void ShowStartTime(bool show);
}
