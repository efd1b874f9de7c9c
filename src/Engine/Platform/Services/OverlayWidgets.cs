/*
 * Turns window fractions into pixel rectangles that the ad and purchase overlays use both to draw
 * buttons and to test clicks, so the two agree at any window size.
 */
using Engine.Hosting;
using Microsoft.Xna.Framework;

namespace Engine.Platform.Services;

/// <summary>The few shapes the simulated overlays are drawn from, in window pixels.</summary>
internal static class OverlayWidgets
{
    public static readonly Color Text = new(245, 245, 250);
    public static readonly Color Muted = new(170, 172, 186);

    public static void Button(IOverlayPainter p, Rectangle r, string label, Color fill)
    {
        // A 70-pixel-high button gets 70 / 16 = 4; the fill, inset by that much, leaves the pale
        // rectangle showing as an edge.
        var border = Math.Max(2, r.Height / 16);
        p.FillRect(r, new Color(255, 255, 255, 230));
        p.FillRect(new Rectangle(r.X + border, r.Y + border, r.Width - 2 * border, r.Height - 2 * border), fill);
        p.DrawTextCentered(label, Center(r), r.Height * 0.42f, Text);
    }

    public static Vector2 Center(Rectangle r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    /// <summary>
    /// Right and bottom are exclusive, so adjoining rectangles never both claim a pixel.
    /// </summary>
    public static bool Hit(Rectangle r, Vector2 pixel) => pixel.X >= r.Left && pixel.X < r.Right && pixel.Y >= r.Top && pixel.Y < r.Bottom;

    /// <summary>A rectangle of the given fractions of the window.</summary>
    public static Rectangle Frac(int w, int h, float x, float y, float fw, float fh) =>
        new((int)(w * x), (int)(h * y), Math.Max(1, (int)(w * fw)), Math.Max(1, (int)(h * fh)));
}
