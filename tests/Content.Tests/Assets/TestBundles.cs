/*
 * Writes a small mixed bundle to disk so that reader tests have known contents to open. WriteMixed
 * queues assets on a BundleWriter, and nothing reaches the folder until its final Write; the
 * returned path is what a test passes to the reader. Solid and Wav supply the plainest valid
 * picture and sound.
 */
using Content.Art;
using Content.Bundles;
using Content.Figures;
using Content.Templates;
using Engine.Animation;
using SkiaSharp;

namespace Content.Tests.Assets;

/// <summary>Small bundle files written with the content builder's writer, for the reader's tests.</summary>
public static class TestBundles
{
    /// <summary>
    /// Clearing the canvas fills the whole picture with one colour, so a test can check any pixel
    /// against the same value.
    /// </summary>
    public static Picture Solid(int w, int h, SKColor c) => Picture.Draw(w, h, cv => cv.Clear(c));

    /// <summary>
    /// The sample array is left at zero, so the sound is pure silence. The count is cut to a whole
    /// number: 0.5 seconds gives 22050 samples.
    /// </summary>
    public static byte[] Wav(float seconds)
    {
        int n = (int)(44100 * seconds);
        return Content.Sound.WavWriter.Mono16(new float[n], 44100);
    }

    /// <summary>One asset of every kind, a sprite and a template sharing the name "Twin", and a figure with two parts.</summary>
    public static string WriteMixed(string folder, string bundle = "mixed")
    {
        var w = new BundleWriter(bundle);
        w.AddSprite(Solid(30, 20, SKColors.Red).WithPivot(0.5f, 0f).ToSprite("Red", 50f));
        w.AddText("CatTable", "{\"rows\":[1,2]}");
        // Built through the constructor so as to carry a pivot and four different border values; a
        // reader that swapped two sides would be noticed.
        w.AddSprite(new Picture(Solid(40, 40, SKColors.Blue).Bitmap, 0.5f, 0.5f, new[] { 4f, 5f, 6f, 7f }).ToSprite("Panel"));
        w.AddTemplate("Twin", new Node("Twin").At(1, 2).ToJson());
        w.AddSprite(Solid(8, 8, SKColors.Lime).ToSprite("Twin"));
        w.AddSound("Beep", Wav(0.5f));
        w.AddFont("Font", new byte[] { 1, 2, 3 }, ".ttf");
        w.AddParticle("Sparkle", new Node("Sparkle").ToJson());
        var fig = new FigureBuilder("Walker")
            .Bone("body", null, 0, 0, Solid(20, 10, SKColors.White), 0)
            .Bone("head", "body", 0, 0.5f, Solid(10, 10, SKColors.Black), 1)
            .DefaultAnimation("Idle")
            .Animation("Idle", 1f, a => a.Track("head", FigureProperty.Y, FigureEase.Linear, (0, 0), (1, 1)));
        w.AddFigure("Walker", fig.ToJson(), fig.Parts);
        var path = Path.Combine(folder, bundle);
        w.Write(path);
        return path;
    }
}
