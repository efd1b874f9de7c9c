namespace Engine.Platform.Services;

/// <summary>A request for permission to notify; poll <see cref="Status"/> until it is no longer pending.</summary>
public sealed class PermissionRequest
{
    public PermissionRequest(PermissionStatus status) => Status = status;

    public PermissionStatus Status { get; internal set; }

    /// <summary>Gives the answer (tests, and a service whose prompt was answered).</summary>
    public void Answer(bool allowed) => Status = allowed ? PermissionStatus.Allowed : PermissionStatus.Denied;
}
