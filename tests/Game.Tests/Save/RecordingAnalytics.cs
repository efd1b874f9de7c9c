using CatTarvo;

namespace Game.Tests.Save;

/// <summary>An analytics service that keeps the events it is sent.</summary>
internal sealed class RecordingAnalytics : IAnalyticsEventSink
{
    public readonly List<string> Events = new();
    public void LogEvent(string name) => Events.Add(name);
}
