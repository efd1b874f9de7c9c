namespace Engine.Platform.Services;

/// <summary>
/// Counting named moments of play. Start-up asks <see cref="CheckAndFixDependenciesAsync"/> and polls the task
/// each frame (never waits on it); once it reports <see cref="DependencyStatus.Available"/> the game turns
/// collection on and may log events.
/// </summary>
public interface IAnalyticsService
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
    void SetAnalyticsCollectionEnabled(bool enabled);
    void LogEvent(string name);
}
