namespace CatTarvo;

/// <summary>Where the game's one real analytics event goes: the platform's analytics service.</summary>
public interface IAnalyticsEventSink
{
    void LogEvent(string name);
}
