/*
 * Draws the simulated ad and purchase overlays into a painter that records calls instead of
 * pixels, then checks their texts and rectangles. One painter collects both overlays, so the
 * bounds check at the end covers the two together, in a portrait and a landscape window.
 */
using Engine.Hosting;
using Engine.Platform.Services;
using Microsoft.Xna.Framework;

namespace Engine.Tests.Services;

public class OverlayDrawingTests
{
    private sealed class RecordingPainter : IOverlayPainter
    {
        public List<Rectangle> Rects { get; } = new();
        public List<string> Texts { get; } = new();
        /// <summary>
        /// Keeps only the geometry, and the text method only the string; colours, text position and
        /// text height are not checked.
        /// </summary>
        public void FillRect(Rectangle rect, Color color) => Rects.Add(rect);
        public void DrawTextCentered(string text, Vector2 center, float pixelHeight, Color color) => Texts.Add(text);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void OverlaysShowWhatTheyAreAndStayInsideTheWindow(int w, int h)
    {
        // A fresh world: the countdown holds while the application is paused, which an earlier test may have left so.
        using var host = new HeadlessHost();
        var ad = new SimulatedAdOverlay(AdKind.RewardedVideo, 5f, _ => { });
        ad.Tick(1.5f);
        var p = new RecordingPainter();
        ad.Draw(p, w, h);
        Assert.Contains("Advertisement", p.Texts);
        // 5 s minus 1.5 s leaves 3.5 s, and the countdown rounds up to 4.
        Assert.Contains("Reward in 4 s", p.Texts);
        Assert.Contains("Close", p.Texts);

        var product = new StoreProduct { Id = "gem_small", StoreSpecificId = "gem_small", Kind = ProductKind.Consumable, LocalizedTitle = "Handful of gems", LocalizedPriceString = "$0.99" };
        var buy = new SimulatedPurchaseOverlay(product, _ => { });
        buy.Draw(p, w, h);
        Assert.Contains("Simulated purchase, no charge", p.Texts);
        Assert.Contains("$0.99", p.Texts);
        Assert.Contains("Buy", p.Texts);
        Assert.Contains("Cancel", p.Texts);

        var window = new Rectangle(0, 0, w, h);
        Assert.All(p.Rects, r => Assert.True(window.Contains(r), $"{r} leaves the window"));
        // If the buttons overlapped, one click could fall on both Buy and Cancel.
        Assert.False(SimulatedPurchaseOverlay.BuyButton(w, h).Intersects(SimulatedPurchaseOverlay.CancelButton(w, h)));
    }
}
