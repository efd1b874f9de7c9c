namespace Engine.Platform.Services;

/// <summary>Opens this application's page in the platform's store (the rate dialog).</summary>
public interface IStorePage
{
    void Open(Action<bool>? done = null);
}
