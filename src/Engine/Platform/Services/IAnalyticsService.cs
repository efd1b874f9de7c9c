namespace Engine.Platform.Services;

/// <summary>
/// Counting named moments of play. Start-up asks <see cref="CheckReadinessAsync"/> and polls the task
/// each frame (never waits on it); once it reports <see cref="AnalyticsStatus.Available"/> the game turns
/// collection on and may log events.
/// </summary>
public interface IAnalyticsService
{
    Task<AnalyticsStatus> CheckReadinessAsync();
    void SetCollectionEnabled(bool enabled);
    void LogEvent(string name);
}
