using Engine.Hosting;
using Microsoft.Xna.Framework;

namespace Engine.Platform.Services;

/// <summary>
/// The desktop store's payment prompt: "Simulated purchase, no charge" with the product, its price, and Buy and
/// Cancel. Answers exactly once and closes itself.
/// </summary>
public sealed class SimulatedPurchaseOverlay : IScreenOverlay
{
    private readonly Action<bool> _decided;

    public SimulatedPurchaseOverlay(StoreProduct product, Action<bool> decided)
    {
        Product = product;
        _decided = decided;
    }

    public StoreProduct Product { get; }
    public bool IsDecided { get; private set; }

    public static Rectangle Panel(int w, int h) => OverlayWidgets.Frac(w, h, 0.08f, 0.30f, 0.84f, 0.40f);
    public static Rectangle BuyButton(int w, int h) => OverlayWidgets.Frac(w, h, 0.54f, 0.60f, 0.32f, 0.065f);
    public static Rectangle CancelButton(int w, int h) => OverlayWidgets.Frac(w, h, 0.14f, 0.60f, 0.32f, 0.065f);

    public void Tick(float realDelta) { }

    public void OnClick(Vector2 pixel, int width, int height)
    {
        if (OverlayWidgets.Hit(BuyButton(width, height), pixel)) Decide(true);
        else if (OverlayWidgets.Hit(CancelButton(width, height), pixel)) Decide(false);
    }

    /// <summary>Answers as if Buy (true) or Cancel (false) was pressed.</summary>
    public void Decide(bool buy)
    {
        if (IsDecided) return;
        IsDecided = true;
        ScreenOverlays.Close(this);
        _decided(buy);
    }

    public void Draw(IOverlayPainter p, int w, int h)
    {
        p.FillRect(new Rectangle(0, 0, w, h), new Color(0, 0, 0, 170));
        var panel = Panel(w, h);
        p.FillRect(panel, new Color(250, 250, 252));
        p.FillRect(new Rectangle(panel.X, panel.Y, panel.Width, (int)(h * 0.07f)), new Color(40, 98, 170));
        p.DrawTextCentered("Simulated purchase, no charge", new Vector2(w / 2f, panel.Y + h * 0.035f), h * 0.03f, OverlayWidgets.Text);

        var ink = new Color(30, 30, 40);
        p.DrawTextCentered(Product.LocalizedTitle, new Vector2(w / 2f, panel.Y + h * 0.13f), h * 0.035f, ink);
        p.DrawTextCentered(Product.LocalizedPriceString, new Vector2(w / 2f, panel.Y + h * 0.19f), h * 0.045f, ink);
        // Two short lines: one long line runs past the panel on a narrow window.
        p.DrawTextCentered("No money is taken:", new Vector2(w / 2f, panel.Y + h * 0.24f), h * 0.02f, new Color(90, 90, 104));
        p.DrawTextCentered("the purchase is only recorded here.", new Vector2(w / 2f, panel.Y + h * 0.265f), h * 0.02f, new Color(90, 90, 104));

        OverlayWidgets.Button(p, CancelButton(w, h), "Cancel", new Color(120, 120, 132));
        OverlayWidgets.Button(p, BuyButton(w, h), "Buy", new Color(46, 150, 80));
    }
}
