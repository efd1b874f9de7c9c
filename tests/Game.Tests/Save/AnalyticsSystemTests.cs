/*
 * Swaps the static analytics sink for a recorder, sends levels around the range from four to six,
 * and restores the sink even on failure.
 */
using CatTarvo;

namespace Game.Tests.Save;

public class AnalyticsSystemTests
{
    [Fact]
    public void OnlyCatsOfLevelFourToSixSendTheNewCatEvent()
    {
        var recorder = new RecordingAnalytics();
        var previous = AnalyticsSystem.Sink;
        AnalyticsSystem.Sink = recorder;
        try
        {
            foreach (uint level in new uint[] { 0, 1, 3, 4, 5, 6, 7, 24 }) AnalyticsSystem.NewCatLevelEvent(level);
            // The exact list below also shows that these calls record no event.
            AnalyticsSystem.LevelUp(4);
            AnalyticsSystem.NewCat(5);
        }
        finally { AnalyticsSystem.Sink = previous; }
        Assert.Equal(new[] { "new_cat_level_4", "new_cat_level_5", "new_cat_level_6" }, recorder.Events);
    }
}
