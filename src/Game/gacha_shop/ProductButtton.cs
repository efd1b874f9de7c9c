/*
 * Binds one store slot to one product. The base constructor stores the row, names the slot, fills
 * its texts and wires the click, while the virtual Click decides what a press does. ProductGemBtn
 * overrides it to start a purchase, and its callback handles just sound, analytics and the gem
 * flight.
 */
using Engine.Core;
using Engine.UI;

namespace CatTarvo;

/// <summary>A product button of the store on one slot: it keeps its product's row and id for its clicks.</summary>
public abstract class ProductButtton
{
    public GameObject? button;
    public sIAPProductData data;
    public string productID;

    protected ProductButtton(RectTransform slot, string productID, sIAPProductData data)
    {
        this.productID = productID;
        this.data = data;
        slot.gameObject.name = productID;
        var found = UIStation.Find(slot, "Button");
        button = found?.gameObject;
        // The lambda calls the virtual Click at press time, so a subclass override runs even
        // though the wiring is done in the base constructor.
        if (button is not null) EventTriggerListener.Get(button).onClick += _ => Click();
        if (UIStation.Find<Text>(found, "TextPrice") is { } price) price.text = data.PriceText ?? "";
        if (UIStation.Find<Text>(found, "TextCount") is { } count) count.text = data.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Searched from the slot, not from the button like the two texts above; a Free of 20 shows
        // as "+20".
        if (UIStation.Find<Text>(slot, "sock/Text") is { } free) free.text = "+" + data.Free.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public virtual void Click() => Log.Info(string.Format("Click {0} to Buy", productID));
}

/// <summary>A gem pack: bought through the store glue, which credits the gems; the click shows them fly in.</summary>
public class ProductGemBtn : ProductButtton
{
    public ProductGemBtn(RectTransform slot, string productID, sIAPProductData data) : base(slot, productID, data) { }

    public override void Click()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        AnalyticsSystem.BuyGem(data.Amount);
        Log.Info(string.Format("productID: {0}, itemID = {1}, Amount = {2}, Price = {3}, Type = {4}", productID, data.ItemID, data.Amount, data.PriceText, data.ProductType));
        // BuyGem is reported on each press but BuyGemFinish only from this callback, so the two
        // counts can differ.
        IAPSystem.Instance.BuyProduct(productID, () =>
        {
            MusicSystem.Instance.PlaySound(SoundName.WheelReward);
            AnalyticsSystem.BuyGemFinish(data.Amount);
            if (UIStation.Canvas<PopupIAP_PRO>() is { } store) PopupMonthPass.FlyGemTo(button, store.TextGemPosition);
        });
    }
}
