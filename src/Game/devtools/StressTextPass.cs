/*
 * Draws fifty prepared strings in two columns while Visible is set and a default font exists,
 * formatting nothing per frame.
 */
using Engine.Loop;
using Engine.Rendering;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>Fifty lines of text over the stress scene, a counter among them; the strings are made once.</summary>
public sealed class StressTextPass : IRenderPass
{
    public static readonly StressTextPass Instance = new();
    private static readonly string[] Lines = Enumerable.Range(0, 50).Select(i => i % 5 == 0 ? $"貓 Cat {i} — 金幣 {i * 1234}" : $"Cat number {i}: 12.{i}K coins").ToArray();
    private static readonly string[] Counters = Enumerable.Range(0, 100).Select(i => $"{i} frames").ToArray();

    public bool Visible;
    public int Order => 0;

    public void Render(DrawContext ctx)
    {
        var font = TextFont.Default;
        if (!Visible || font is null) return;
        for (int i = 0; i < Lines.Length; i++)
        {
            int col = i % 2, row = i / 2;
            ctx.DrawText(font, 18 + (i % 3) * 4, i == 0 ? Counters[Time.frameCount % 100] : Lines[i], new Vector2(20 + col * 360, 20 + row * 50), Color.White);
        }
    }
}
