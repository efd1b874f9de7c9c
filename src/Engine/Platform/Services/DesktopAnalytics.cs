using Engine.Core;

namespace Engine.Platform.Services;

/// <summary>Analytics on the desktop: ready at once, and an event is a debug line in the engine log. Nothing leaves the machine.</summary>
public sealed class DesktopAnalytics : IAnalyticsService
{
    private static readonly Task<AnalyticsStatus> Ready = Task.FromResult(AnalyticsStatus.Available);

    public bool CollectionEnabled { get; private set; }

    public Task<AnalyticsStatus> CheckReadinessAsync() => Ready;

    public void SetCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name)
    {
        if (CollectionEnabled) Log.Debug("Analytics event: " + name);
    }
}
