/*
 * Supplies drawing calls that paint on a canvas and helpers that build paths for them. A caller
 * makes a path, passes it to Fill, Flat, Stroke or Shine, and disposes it; the class itself holds
 * no state. Path helpers return a new path owned by the caller, except that Union can hand back
 * its first argument. Canvas settings are left as they were found, since the methods that clip
 * wrap the clip in Save and Restore. Angles are in degrees, clockwise on a canvas whose y grows
 * downward.
 */
using SkiaSharp;

namespace Content.Art;

/// <summary>
/// The drawing style in one place: shapes filled with a gentle top-to-bottom gradient inside a dark rounded
/// outline, soft highlights and drop shadows, plus the path helpers every art file uses.
/// </summary>
public static class Ink
{
    public const float DefaultOutline = 5f;

    /// <summary>Outline (outside the shape), then a gradient fill, light at the top.</summary>
    public static void Fill(SKCanvas c, SKPath path, SKColor color, float outline = DefaultOutline, float gradient = 0.22f, SKColor? outlineColor = null)
    {
        // A stroke is centred on its path, so it is drawn at twice the width and the fill then
        // covers the inner half: outline 7 strokes 14 and shows 7 outside. With a translucent
        // colour the inner half shines through. The test also keeps zero from reaching Skia, which
        // draws a zero-width stroke as a hairline.
        if (outline > 0) Stroke(c, path, outlineColor ?? Palette.Outline, outline * 2f);
        var b = path.Bounds;
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        // The pure colour sits at 55 percent of the height, with a lighter top and a less strongly
        // darkened bottom: gradient 0.22 lightens by 0.22 and darkens by 0.099. Zero gives one
        // even colour.
        if (gradient > 0)
            p.Shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
                new[] { Palette.Lighten(color, gradient), color, Palette.Darken(color, gradient * 0.45f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
        else p.Color = color;
        c.DrawPath(path, p);
    }

    /// <summary>A flat fill with no outline (patterns, cheeks, inner details).</summary>
    public static void Flat(SKCanvas c, SKPath path, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        c.DrawPath(path, p);
    }

    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width)
    {
        // The width is split evenly across the path, half inside and half outside. Round joins
        // keep sharp tips, such as those of a star, from growing long spikes.
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        c.DrawPath(path, p);
    }

    public static void Line(SKCanvas c, float x1, float y1, float x2, float y2, SKColor color, float width)
    {
        // Round caps add half the width beyond either end, so lines that share an end point join
        // without a notch.
        using var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(x1, y1, x2, y2, p);
    }

    /// <summary>A soft white gloss ellipse in the upper-left of a shape's bounds, clipped to the shape.</summary>
    public static void Shine(SKCanvas c, SKPath path, float strength = 0.45f)
    {
        // Bounds takes in the control points of curves, so for a shape such as Heart the box is
        // wider than what is seen, and the gloss is placed by that box.
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, antialias: true);
        using var p = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(SKColors.White, strength) };
        // For a box of 100 by 100 at the origin the gloss spans x 12 to 55 and y 8 to 32. The clip
        // trims it where the shape is narrower or has a hole.
        c.DrawOval(new SKRect(b.Left + b.Width * 0.12f, b.Top + b.Height * 0.08f, b.Left + b.Width * 0.55f, b.Top + b.Height * 0.32f), p);
        c.Restore();
    }

    /// <summary>A darker band along the bottom of a shape (its shadow side), clipped to it.</summary>
    public static void ShadeBottom(SKCanvas c, SKPath path, float fraction = 0.3f, float strength = 0.18f)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, antialias: true);
        using var p = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(Palette.Outline, strength) };
        // The oval is centred on the bottom edge and reaches a fifth of the width past either
        // side, so inside the clip only its gently curved top shows. A shape from y 220 to 380 is
        // shaded from 332 down in the middle.
        c.DrawOval(new SKRect(b.Left - b.Width * 0.2f, b.Bottom - b.Height * fraction, b.Right + b.Width * 0.2f, b.Bottom + b.Height * fraction), p);
        c.Restore();
    }

    public static void DropShadow(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.22f)
    {
        // An even oval with a hard edge and no blur. Call it before drawing the object that stands
        // on it.
        using var p = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(Palette.Outline, alpha) };
        c.DrawOval(cx, cy, rx, ry, p);
    }

    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color, float alpha = 0.6f)
    {
        using var p = new SKPaint { IsAntialias = true };
        // Both stops use the same colour and differ only in alpha, so the glow fades out without
        // shifting in hue and has no visible rim at r.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, new[] { Palette.WithAlpha(color, alpha), Palette.WithAlpha(color, 0) }, SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, p);
    }

    // ---------------------------------------------------------------- paths

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        // Takes the top-left corner and a size, not two corners. A radius of half the height gives
        // a pill, as with height 80 and radius 40.
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Polygon(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, close: true);
        return p;
    }

    /// <summary>A polygon with rounded corners (a soft triangle for ears, a rounded star).</summary>
    public static SKPath SoftPolygon(float radius, params SKPoint[] pts)
    {
        using var poly = Polygon(pts);
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        // Writes the rounded outline into a real path, so the result can be clipped, combined and
        // measured like any other. An effect left on a paint would round only what that paint
        // draws.
        paint.GetFillPath(poly, result);
        return result;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = -90f, float roundness = 0f)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            // Corners alternate between the outer and inner radius, 180 / points degrees apart.
            // With five points from -90 the first tip is straight up, the next inner corner at -54
            // and the second tip at -18.
            float a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return roundness > 0 ? SoftPolygon(roundness, pts) : Polygon(pts);
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        var p = new SKPath();
        float s = size;
        // Size is a scale, not a width: size 50 puts the lower tip 45 below the centre and the
        // notch 17.5 above it. The two curves mirror each other, so change their numbers in pairs.
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.3f, cy + s * 0.1f, cx - s * 0.9f, cy - s * 0.95f, cx, cy - s * 0.35f);
        p.CubicTo(cx + s * 0.9f, cy - s * 0.95f, cx + s * 1.3f, cy + s * 0.1f, cx, cy + s * 0.9f);
        p.Close();
        return p;
    }

    /// <summary>A gem: a cut diamond shape with a table facet.</summary>
    public static SKPath Gem(float cx, float cy, float w, float h) => Polygon(
        new SKPoint(cx - w * 0.5f, cy - h * 0.18f), new SKPoint(cx - w * 0.28f, cy - h * 0.5f), new SKPoint(cx + w * 0.28f, cy - h * 0.5f),
        new SKPoint(cx + w * 0.5f, cy - h * 0.18f), new SKPoint(cx, cy + h * 0.5f));

    /// <summary>
    /// Op gives null when Skia cannot combine the paths. The caller then receives a itself, not a
    /// copy, so b is missing from the shape and disposing the result disposes a.
    /// </summary>
    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? a;

    public static SKPath Rotated(SKPath p, float degrees, float px, float py)
    {
        // Works on a copy: p keeps its position and still has to be disposed by its owner.
        var r = new SKPath(p);
        r.Transform(SKMatrix.CreateRotationDegrees(degrees, px, py));
        return r;
    }

    public static SKPath Mirrored(SKPath p, float axisX)
    {
        var r = new SKPath(p);
        // Scaling x by -1 about axisX sends x to 2 * axisX - x: with the axis at 100, a point at
        // 30 lands at 170. Like Rotated, it leaves p unchanged.
        r.Transform(SKMatrix.CreateScale(-1, 1, axisX, 0));
        return r;
    }
}
