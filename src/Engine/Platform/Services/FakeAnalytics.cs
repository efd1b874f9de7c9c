namespace Engine.Platform.Services;

/// <summary>Records analytics calls. The readiness task completes when the test calls <see cref="Complete"/>,
/// or at once with <see cref="DependencyStatus.Available"/> when <see cref="ReadyAtOnce"/> is set.</summary>
public sealed class FakeAnalytics : IAnalyticsService
{
    private TaskCompletionSource<DependencyStatus>? _check;

    public bool ReadyAtOnce { get; set; } = true;
    public int CheckCalls { get; private set; }
    public bool? CollectionEnabled { get; private set; }
    /// <summary>Every logged event, collected or not; <see cref="CollectedEvents"/> only those logged while collection was on.</summary>
    public List<string> Events { get; } = new();
    public List<string> CollectedEvents { get; } = new();

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        CheckCalls++;
        if (ReadyAtOnce) return Task.FromResult(DependencyStatus.Available);
        _check ??= new TaskCompletionSource<DependencyStatus>();
        return _check.Task;
    }

    public void Complete(DependencyStatus status)
    {
        _check ??= new TaskCompletionSource<DependencyStatus>();
        _check.TrySetResult(status);
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name)
    {
        Events.Add(name);
        if (CollectionEnabled == true) CollectedEvents.Add(name);
    }
}
