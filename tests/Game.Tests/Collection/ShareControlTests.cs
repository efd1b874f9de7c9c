using CatTarvo;
using Engine.Rendering;

namespace Game.Tests.Collection;

/// <summary>The capture and share routines: their order, the stale file, and a capture that never comes.</summary>
public class ShareControlTests : IDisposable
{
    private readonly CollectionStage _s = new();
    public void Dispose() => _s.Dispose();

    [Fact]
    public void TheShareLookFramesTheCaptureAndTheSheetGetsTheNewFileWhole()
    {
        File.WriteAllText(ShareControl.PathName, "an old picture");
        var steps = new List<string>();
        ShareControl.Share(ShareControl.PathName, ShareControl.SHARE_PHOTO_NAME,
            () => steps.Add("before " + File.Exists(ShareControl.PathName)),
            () => steps.Add("after " + CollectionStage.CheckingShareSheet.IsWholePng(ShareControl.PathName)));
        _s.Host.Step(8);

        // Before runs while the old file is still there; it is gone before the capture, which is written by the
        // time the look is restored.
        Assert.Equal(new[] { "before True", "after True" }, steps);
        var shared = Assert.Single(_s.Sheet.Shared);
        Assert.Equal(ShareControl.PathName, shared.Path);
        Assert.True(shared.Whole);
        Assert.EndsWith("/ScreenShot.png", ShareControl.PathName);
    }

    [Fact]
    public void WithoutCallbacksItStillCapturesAndShares()
    {
        ShareControl.Share(ShareControl.PathName, ShareControl.SHARE_PHOTO_NAME, null, null);
        _s.Host.Step(8);
        Assert.True(Assert.Single(_s.Sheet.Shared).Whole);
    }

    [Fact]
    public void ACaptureThatNeverArrivesSharesNothingAndAStaleFileIsNeverShared()
    {
        File.WriteAllText(ShareControl.PathName, "an old picture");
        // A capture request that nothing writes: it goes to another file.
        ShareControl.Share(ShareControl.PathName, "Elsewhere.png", null, null);
        _s.Host.RunFor(1.5f);
        Assert.Empty(_s.Sheet.Shared);
        Assert.False(File.Exists(ShareControl.PathName));
        Assert.False(ScreenCapture.HasPending);
    }
}
