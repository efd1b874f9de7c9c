/*
 * Binds a store button to a pack: a click runs the subclass's DoBuyPack, and the price text comes
 * from a price row or a store product. PackageArea makes the packs, then calls InitPack or
 * InitCallBack, or Hide when the product is absent. A subclass that shows or hides its button
 * calls Packagelayout so the section is measured again.
 */
using Engine.Core;
using Engine.Platform.Services;
using Engine.UI;

namespace CatTarvo;

/// <summary>The packs section lays itself out again when a pack button comes or goes.</summary>
public delegate void ResetLayout();

/// <summary>One offer pack's button in the store's packs section.</summary>
public abstract class Package
{
    public GameObject Button;
    public Text? TextPrice;
    public sIAPProductData SIAPProductPack;
    public ResetLayout Packagelayout;

    protected Package(GameObject button, ResetLayout layout)
    {
        Button = button;
        Packagelayout = layout;
        TextPrice = UIStation.Find<Text>(button.transform, "TextPrice");
        // Each construction adds a handler, so a second pack on the same button would start two
        // purchases per click.
        EventTriggerListener.Get(button).onClick += _ => DoBuyPack();
    }

    public virtual void DoBuyPack() { }

    public virtual void InitPack(sIAPProductData row) { }

    public virtual void InitCallBack(StoreProduct product)
    {
        if (TextPrice is not null) TextPrice.text = IAPSystem.PriceText(product.LocalizedPriceString, product.Price);
    }

    public virtual void SetDefault() { }

    public void Hide() => Button.SetActive(false);

    protected void SetPrice(sIAPProductData row)
    {
        SIAPProductPack = row;
        if (TextPrice is not null) TextPrice.text = row.PriceText ?? "";
    }

    protected static void FlyGemToStore(GameObject from)
    {
        if (UIStation.Canvas<PopupIAP_PRO>() is { } store) PopupMonthPass.FlyGemTo(from, store.TextGemPosition);
    }
}
