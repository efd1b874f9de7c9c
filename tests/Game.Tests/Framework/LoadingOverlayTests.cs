/*
 * Checks that the Loading overlay decides whether a tap reaches a game button beneath it. Build
 * lays the overlay's canvas over a button with a click counter and hands back both, and each test
 * then advances the host's clock, taps the shared centre point and reads the counter. One test
 * covers the timed block after start, the other the mask switched by ShowLoading and the version
 * text.
 */
using CatTarvo;
using Engine.Core;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Game.Tests.Framework;

/// <summary>The full-screen overlay over a button of the game: the first second's input block and the busy mask.</summary>
public class LoadingOverlayTests : IDisposable
{
    private readonly PointerFixture _ui = new();
    public void Dispose() => _ui.Dispose();

    private static readonly Vector2 Centre = new(360, 640);

    private (Loading Overlay, Func<int> Clicks) Build()
    {
        // The lambda below captures this variable, so the returned function reads the live count;
        // returning the int itself would freeze it at 0.
        int clicks = 0;
        var button = _ui.Box("Button", Centre, new Vector2(200, 100));
        EventTriggerListener.Get(button.gameObject).onClick += _ => clicks++;

        var canvas = UiNodes.Canvas("Loading", 900, out _);
        var block = UiNodes.Stretch(canvas, "ImageBlock");
        var busy = UiNodes.Anchored(canvas, "ImageLoading", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64));
        var version = UiNodes.Anchored(canvas, "TextAppVersion", new Vector2(1f, 0f), new Vector2(-100, 40), new Vector2(200, 40));
        var overlay = new Loading
        {
            ImageBlock = UiNodes.Image(block, null, Color.Transparent),
            ImageLoading = UiNodes.Image(busy, null, Color.White),
            TextAppVersion = UiNodes.Text(version, "v1", null, 20, Color.White),
        };
        canvas.gameObject.AddComponent(overlay);
        // Runs one frame with the overlay attached, so both tests begin slightly after time zero.
        _ui.Host.Step();
        return (overlay, () => clicks);
    }

    [Fact]
    public void TapsAreSwallowedForTheFirstSecondOnly()
    {
        var (overlay, clicks) = Build();
        Assert.Equal(Color.Transparent, overlay.TextAppVersion!.color);
        Assert.Equal(Color.Transparent, overlay.ImageLoading!.color);
        _ui.Host.RunFor(0.8f);
        _ui.Host.Click(Centre);
        Assert.Equal(0, clicks());
        // 0.8 s and 0.3 s add up to 1.1 s, just past the one-second block, so the same tap now
        // counts.
        _ui.Host.RunFor(0.3f);
        _ui.Host.Click(Centre);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void BusyMaskBlocksAndDimsUntilHidden()
    {
        var (overlay, clicks) = Build();
        // Outlasts the opening block, so the refused tap below can only be due to the busy mask.
        _ui.Host.RunFor(1.2f);
        overlay.ShowLoading(true);
        Assert.Equal(new Color(0, 0, 0, 190), overlay.ImageBlock!.color);
        Assert.Equal(Color.White, overlay.ImageLoading!.color);
        _ui.Host.Click(Centre);
        Assert.Equal(0, clicks());

        overlay.ShowLoading(false);
        Assert.Equal((Color.Transparent, Color.Transparent), (overlay.ImageBlock.color, overlay.ImageLoading.color));
        _ui.Host.Click(Centre);
        Assert.Equal(1, clicks());

        overlay.ShowVersion(true);
        Assert.Equal(Color.White, overlay.TextAppVersion!.color);
        overlay.ShowVersion(false);
        Assert.Equal(Color.Transparent, overlay.TextAppVersion.color);
    }
}
