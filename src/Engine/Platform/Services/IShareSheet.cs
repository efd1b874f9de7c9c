namespace Engine.Platform.Services;

/// <summary>Hands one image file to the system's share sheet.</summary>
public interface IShareSheet
{
    /// <summary>Shares the image at <paramref name="imagePath"/>; <paramref name="done"/> (optional) hears on the
    /// main thread whether it could be handed over.</summary>
    void ShareImage(string imagePath, Action<bool>? done = null);
}
