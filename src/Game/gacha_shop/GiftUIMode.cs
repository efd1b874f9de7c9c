/*
 * Forwards Hide to the popup's DoClose unless a subclass overrides how it closes.
 */
namespace CatTarvo;

/// <summary>How the gift popup closes.</summary>
public abstract class GiftUIMode
{
    protected readonly PopupGift PopupGift;

    protected GiftUIMode(PopupGift popupGift) => PopupGift = popupGift;

    public virtual void Hide() => PopupGift.DoClose();
}
