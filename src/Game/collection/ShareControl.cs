using System.Collections;
using Engine.Loop;
using Engine.Platform.Services;
using Engine.Rendering;

namespace CatTarvo;

/// <summary>
/// Screenshots for sharing. A share puts the screen into its share look ("before"), deletes the last capture,
/// asks for the next frame to be written as "ScreenShot.png" in the data folder, restores the look ("after"), and
/// hands the file to the share sheet once it is there. The capture is written under a temporary name and renamed,
/// so the file exists only when it is whole; one that has not appeared after a second of game time is dropped
/// without a word. Every step of the capture takes one frame, so the captured frame is the first drawn in the
/// share look.
/// </summary>
public class ShareControl
{
    public const string SHARE_PHOTO_NAME = "ScreenShot.png";
    public const int WAITTING_TIME = 1;

    public static string PHOTO_PATH_NAME => Engine.Platform.Application.persistentDataPath + "/" + SHARE_PHOTO_NAME;

    public static string PathName => PHOTO_PATH_NAME;

    private static readonly Action Before = () => GameSystem.Instance.ChangeToShareMode(true);
    private static readonly Action After = () => GameSystem.Instance.ChangeToShareMode(false);

    /// <summary>Shares the main screen, with the controller's share mode around the capture.</summary>
    public static void MainShare() => Share(PathName, SHARE_PHOTO_NAME, Before, After);

    /// <summary>Captures the screen into <paramref name="fileName"/> and shares the file at <paramref name="pathName"/>.</summary>
    public static void Share(string pathName, string fileName, Action? before, Action? after)
        => RoutineHost.Run(ShareRoutine(pathName, fileName, before, after));

    private static IEnumerator ShareRoutine(string pathName, string fileName, Action? before, Action? after)
    {
        before?.Invoke();
        yield return null;
        if (File.Exists(pathName)) File.Delete(pathName);
        yield return null;
        ScreenCapture.CaptureScreenshot(fileName);
        yield return null;
        after?.Invoke();
        yield return null;

        float timer = 0;
        while (!File.Exists(pathName) && timer < WAITTING_TIME)
        {
            yield return null;
            timer += Time.deltaTime;
        }
        if (File.Exists(pathName)) PlatformServices.ShareSheet.ShareImage(pathName);
    }
}
