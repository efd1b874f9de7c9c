using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>Screen-space text of the demo scene, drawn after the world: a title, a CJK line through the fallback font, and a clipped line.</summary>
public sealed class DemoTextPass : IRenderPass
{
    public static readonly DemoTextPass Instance = new();
    public bool Visible;

    public int Order => 0;

    public void Render(DrawContext ctx)
    {
        if (!Visible || TextFont.Default is null) return;
        var font = TextFont.Default;
        const string title = "Cat Tarvo 2";
        var size = font.Measure(title, 56);
        ctx.DrawText(font, 56, title, new Vector2((ctx.Width - size.X) / 2, 40), new Color(255, 240, 220));
        ctx.DrawText(font, 32, "貓咪 ねこ 고양이 — merge!", new Vector2(40, 130), Color.White);
        // A clipped line: only the part inside the box shows.
        var box = new Rectangle(40, ctx.Height - 90, 260, 50);
        ctx.FillRect(box, new Color(0, 0, 0, 120));
        ctx.PushClip(box);
        ctx.DrawText(font, 36, "clipped text runs past the box", new Vector2(48, ctx.Height - 86), new Color(255, 220, 120));
        ctx.PopClip();
    }
}
