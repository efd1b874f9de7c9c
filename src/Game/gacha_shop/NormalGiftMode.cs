namespace CatTarvo;

/// <summary>The gift popup's usual close.</summary>
public class NormalGiftMode : GiftUIMode
{
    public NormalGiftMode(PopupGift popupGift) : base(popupGift) { }
}
