namespace Engine.Platform.Services;

/// <summary>Records analytics calls. The readiness task completes when the test calls <see cref="Complete"/>,
/// or at once with <see cref="AnalyticsStatus.Available"/> when <see cref="ReadyAtOnce"/> is set.</summary>
public sealed class FakeAnalytics : IAnalyticsService
{
    private TaskCompletionSource<AnalyticsStatus>? _check;

    public bool ReadyAtOnce { get; set; } = true;
    public int CheckCalls { get; private set; }
    public bool? CollectionEnabled { get; private set; }
    /// <summary>Every logged event, collected or not; <see cref="CollectedEvents"/> only those logged while collection was on.</summary>
    public List<string> Events { get; } = new();
    public List<string> CollectedEvents { get; } = new();

    public Task<AnalyticsStatus> CheckReadinessAsync()
    {
        CheckCalls++;
        if (ReadyAtOnce) return Task.FromResult(AnalyticsStatus.Available);
        _check ??= new TaskCompletionSource<AnalyticsStatus>();
        return _check.Task;
    }

    public void Complete(AnalyticsStatus status)
    {
        _check ??= new TaskCompletionSource<AnalyticsStatus>();
        _check.TrySetResult(status);
    }

    public void SetCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void LogEvent(string name)
    {
        Events.Add(name);
        if (CollectionEnabled == true) CollectedEvents.Add(name);
    }
}
