/*
 * Work runs in three passes: gather pictures, place them, paint them. Write opens the bundles and
 * turns sprites, figure animations and assembled plates into named drawing callbacks tagged with a
 * section. It then assigns cells row by row, which fixes the image height, and only afterwards
 * creates the bitmap and runs the callbacks. Figures are posed while gathering and reduced to a
 * sorted list of matrices, so painting needs no live scene object, whereas sprite atlases are
 * decoded when first painted. Cell and Width are static and reset by Write, so calls must not
 * overlap.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using SkiaSharp;

namespace Content.Tools;

/// <summary>
/// Draws every sprite and every figure pose of the built bundle files onto one big PNG, bundle by bundle,
/// for judging the art by eye. Figures are posed by the engine's own figure runtime, a little way into each
/// animation, so the sheet also shows that parts line up.
/// </summary>
public static class ContactSheet
{
    private const int Label = 18, Pad = 8;
    private static int Cell = 150, Width = 2400;

    /// <summary>
    /// A null only takes in all the bundle ids; one that does not open is skipped. The width must
    /// be at least cell + 16, so that one column fits.
    /// </summary>
    public static void Write(string dataDir, string output, IReadOnlyCollection<string>? only, int cell = 150, int width = 2400)
    {
        Cell = cell;
        Width = width;
        Log.SetStdErr(false);
        using var host = new HeadlessHost();
        var items = new List<(string Section, string Name, Action<SKCanvas, SKRect> Draw)>();
        SKTypeface? font = null;
        foreach (var id in Build.BundleIds.All)
        {
            if (only is not null && !only.Contains(id)) continue;
            using var b = BundleFile.Open(Path.Combine(dataDir, id));
            if (b is null) continue;
            var images = new Dictionary<Texture, SKImage>();
            // Sprites sharing a texture decode its PNG once per bundle.
            SKImage Img(Texture t) => images.TryGetValue(t, out var i) ? i : images[t] = SKImage.FromEncodedData(t.Png!);
            foreach (var a in b.LoadAll())
            {
                switch (a.Asset)
                {
                    case Sprite s:
                        // Img runs when the cell is painted, after b has left its scope, so the
                        // texture's PNG bytes must still be readable then.
                        items.Add((id, a.Name, (c, r) => DrawSprite(c, r, s, Img(s.texture))));
                        break;
                    case FigureTemplate ft:
                        // A figure without animations still gets one picture: a zero-length "rest"
                        // entry makes the loop run once, and Play is never asked for that unknown
                        // name.
                        var anims = ft.Figure.Animations.Count == 0 ? new List<FigureAnimation> { new() { Name = "rest", Duration = 0 } } : ft.Figure.Animations;
                        foreach (var anim in anims)
                        {
                            var fig = Figure.Build(ft.Figure);
                            // Only the explicit Advance below may move the pose, so the result
                            // does not depend on frame time.
                            fig.selfUpdate = false;
                            // A 2 s animation is shown at 0.7 s. Zero-length ones keep the pose
                            // the figure was built with.
                            if (anim.Duration > 0) { fig.Play(anim.Name); fig.Advance(anim.Duration * 0.35f); }
                            var snapshot = Snapshot(fig, Img);
                            items.Add((id, $"{a.Name}:{anim.Name}", (c, r) => DrawFigure(c, r, snapshot)));
                        }
                        break;
                    // The first font met labels the whole sheet; later ones match no case.
                    case FontAsset f when font is null:
                        font = SKTypeface.FromData(SKData.CreateCopy(f.Data));
                        break;
                }
            }
        }
        font ??= SKTypeface.Default;
        // Must follow the loop: headers are made when the section name changes, so the items of a
        // section have to be contiguous.
        PlatePreviews(dataDir, items, only);

        // With the defaults, 2392 / 158 gives 15 columns.
        int cols = (Width - Pad) / (Cell + Pad);
        int y = Pad, height = Pad;
        string? section = null;
        int col = 0;
        var positions = new List<(SKRect Rect, int Index)>();
        var headers = new List<(string Text, int Y)>();
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Section != section)
            {
                // A section starts on a fresh row. When col is 0 the wrap below has already moved
                // y, and moving it again would leave a gap.
                if (col != 0) { y += Cell + Label + Pad; col = 0; }
                section = items[i].Section;
                headers.Add((section, y));
                y += 34;
            }
            positions.Add((SKRect.Create(Pad + col * (Cell + Pad), y, Cell, Cell), i));
            if (++col == cols) { col = 0; y += Cell + Label + Pad; }
        }
        // y is the top of the current row, so that row's cell, label and margins are added beneath
        // it.
        height = y + Cell + Label + Pad * 2;
        using var bmp = new SKBitmap(Width, height);
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(new SKColor(0xEE, 0xEA, 0xF2));
            using var head = new SKFont(font, 26);
            using var small = new SKFont(font, 13);
            using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(0x4A, 0x34, 0x41) };
            using var cellBg = new SKPaint { Color = SKColors.White };
            using var checker = new SKPaint { Color = new SKColor(0xF4, 0xF1, 0xF6) };
            foreach (var (text, hy) in headers) c.DrawText(text, Pad, hy + 26, SKTextAlign.Left, head, ink);
            foreach (var (rect, index) in positions)
            {
                c.DrawRect(rect, cellBg);
                // Tints the top right and bottom left quarters, so transparent areas show against
                // two shades.
                for (int cy = 0; cy < 2; cy++) for (int cx = 0; cx < 2; cx++)
                    if ((cx + cy) % 2 == 1) c.DrawRect(SKRect.Create(rect.Left + cx * Cell / 2f, rect.Top + cy * Cell / 2f, Cell / 2f, Cell / 2f), checker);
                c.Save();
                // Keeps an oversized picture out of its neighbours. The label lies below the cell,
                // so it is drawn after Restore.
                c.ClipRect(rect);
                items[index].Draw(c, rect);
                c.Restore();
                var name = items[index].Name;
                if (name.Length > 24) name = name[..23] + "…";
                c.DrawText(name, rect.Left, rect.Bottom + 14, SKTextAlign.Left, small, ink);
            }
        }
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(output, data.ToArray());
        Console.WriteLine($"contact sheet: {items.Count} pictures, {Width}x{height} -> {output}");
    }

    /// <summary>Each plate with all its pieces stacked, the tintable ones in a sample colour, as the board shows it.</summary>
    private static void PlatePreviews(string dataDir, List<(string, string, Action<SKCanvas, SKRect>)> items, IReadOnlyCollection<string>? only)
    {
        if (only is not null && !only.Contains("plate")) return;
        var b = BundleFile.Open(Path.Combine(dataDir, "plate"));
        if (b is null) return;
        var atlas = new Dictionary<Texture, SKImage>();
        SKImage Img(Texture t) => atlas.TryGetValue(t, out var i) ? i : atlas[t] = SKImage.FromEncodedData(t.Png!);
        var tints = new[] { new SKColor(0xFF, 0xB5, 0xCB), new SKColor(0x9C, 0xCB, 0xF7), new SKColor(0xA4, 0xE8, 0xD2), new SKColor(0xFF, 0xD7, 0x5E) };
        string[] pieces = { "0", "1", "2", "4", "8" };
        for (int plate = 1; plate <= 14; plate++)
        {
            // A missing piece stays null and is skipped when painting. The array is new for each
            // plate, so every callback keeps its own set.
            var sprites = pieces.Select(p => b.LoadAsset<Sprite>($"stage_{plate}_{p}")).ToArray();
            var tint = tints[plate % tints.Length];
            items.Add(("plate (assembled)", $"plate {plate}", (c, r) =>
            {
                // One scale for all pieces, not a fit per sprite, keeps their relative sizes: 600
                // source pixels span the cell less 10.
                float k = (r.Width - 10) / 600f;
                using var paint = new SKPaint { IsAntialias = true };
                // Indexes into pieces, bottom layer first: "8", then "0", "1", "2", "4".
                foreach (int i in new[] { 4, 0, 1, 2, 3 })
                {
                    var s = sprites[i];
                    if (s is null) continue;
                    // Even indexes ("0", "2", "8") are tinted; null clears the filter left on the
                    // shared paint.
                    paint.ColorFilter = i % 2 == 0 ? SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) : null;
                    float w = s.rect.Width * k, h = s.rect.Height * k;
                    // Puts the pieces' pivots on one point, 72% down the cell. The pivot's Y
                    // counts from the bottom, hence 1 - Y.
                    var dst = SKRect.Create(r.MidX - s.pivot.X * w, r.Top + r.Height * 0.72f - (1 - s.pivot.Y) * h, w, h);
                    c.DrawImage(Img(s.texture), SKRect.Create(s.rect.X, s.rect.Y, s.rect.Width, s.rect.Height), dst, new SKSamplingOptions(SKFilterMode.Linear), paint);
                }
            }));
        }
    }

    private static void DrawSprite(SKCanvas c, SKRect cell, Sprite s, SKImage atlas)
    {
        var r = s.rect;
        float k = Math.Min((cell.Width - 10) / r.Width, (cell.Height - 10) / r.Height);
        // Limits enlargement: a 10x10 sprite in a 150 cell would scale by 14 but is drawn at
        // 20x20.
        k = Math.Min(k, 2f);
        float w = r.Width * k, h = r.Height * k;
        var dst = SKRect.Create(cell.MidX - w / 2, cell.MidY - h / 2, w, h);
        c.DrawImage(atlas, SKRect.Create(r.X, r.Y, r.Width, r.Height), dst, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    private sealed record PartPose(SKImage Atlas, Sprite Sprite, SKMatrix World, float Alpha, int Order);

    private static List<PartPose> Snapshot(Figure fig, Func<Texture, SKImage> img)
    {
        var list = new List<PartPose>();
        foreach (var r in fig.GetComponentsInChildren<SpriteRenderer>())
        {
            if (r.sprite is null || !r.gameObject.activeInHierarchy) continue;
            var m = r.transform.localToWorldMatrix;
            // The source matrix keeps its translation in the fourth row, so M21 feeds x from y and
            // becomes SkewX. Persp2 must be 1, or mapped points would be divided by zero.
            var sk = new SKMatrix { ScaleX = m.M11, SkewX = m.M21, TransX = m.M41, SkewY = m.M12, ScaleY = m.M22, TransY = m.M42, Persp2 = 1 };
            list.Add(new PartPose(img(r.sprite.texture), r.sprite, sk, r.color.A / 255f, r.sortingOrder));
        }
        // OrderBy is stable, so parts with equal order keep the order they were found in.
        return list.OrderBy(p => p.Order).ToList();
    }

    private static void DrawFigure(SKCanvas c, SKRect cell, List<PartPose> parts)
    {
        // Fit the figure's world bounds into the cell.
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in parts)
        {
            var s = p.Sprite;
            float w = s.rect.Width / s.pixelsPerUnit, h = s.rect.Height / s.pixelsPerUnit;
            foreach (var (u, v) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) })
            {
                // All four corners are mapped because rotation can make any of them the outermost.
                var pt = p.World.MapPoint((u - s.pivot.X) * w, (v - s.pivot.Y) * h);
                minX = Math.Min(minX, pt.X); maxX = Math.Max(maxX, pt.X); minY = Math.Min(minY, pt.Y); maxY = Math.Max(maxY, pt.Y);
            }
        }
        // Without parts the bounds still hold their float extremes and must not reach the scale
        // below.
        if (parts.Count == 0) return;
        float k = Math.Min((cell.Width - 10) / (maxX - minX), (cell.Height - 10) / (maxY - minY));
        c.Save();
        // World y points up and the canvas y down. Scaling by -k turns the centre into -centre *
        // k, so adding it here lands it on MidY.
        c.Translate(cell.MidX - (minX + maxX) / 2 * k, cell.MidY + (minY + maxY) / 2 * k);
        c.Scale(k, -k);
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var p in parts)
        {
            var s = p.Sprite;
            c.Save();
            c.Concat(p.World);
            // These steps act on the image in reverse: the pivot moves to the origin, pixels
            // become units, then World applies. The second negative y cancels the outer flip, so
            // the art stands upright.
            c.Scale(1f / s.pixelsPerUnit, -1f / s.pixelsPerUnit);
            c.Translate(-s.pivot.X * s.rect.Width, -(1 - s.pivot.Y) * s.rect.Height);
            paint.Color = SKColors.White.WithAlpha((byte)(p.Alpha * 255));
            c.DrawImage(p.Atlas, SKRect.Create(s.rect.X, s.rect.Y, s.rect.Width, s.rect.Height), SKRect.Create(0, 0, s.rect.Width, s.rect.Height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            c.Restore();
        }
        c.Restore();
    }
}
