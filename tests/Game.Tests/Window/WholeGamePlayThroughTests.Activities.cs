namespace Game.Tests.Window;

public sealed partial class WholeGamePlayThroughTests
{
    /// <summary>The calendar claim, a wheel spin, an expedition sent and collected, both mini-games, options, share.</summary>
    private void CalendarWheelExpeditionMiniGamesOptionsAndShare()
    {
    }
}
