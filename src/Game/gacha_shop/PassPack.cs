/*
 * Sells the month pass; the purchase callback flies gems to the store and sets the button from
 * PopupMonthPass.IsMonthPass.
 */
using Engine.Core;

namespace CatTarvo;

/// <summary>The VIP pass's button in the store.</summary>
public class PassPack : Package
{
    public PassPack(GameObject button, ResetLayout layout) : base(button, layout) { }

    public override void InitPack(sIAPProductData row) => SetPrice(row);

    public override void SetDefault() => Hide();

    public override void DoBuyPack()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        AnalyticsSystem.BuyPassPack();
        IAPSystem.Instance.BuyProduct(IAPProduct.MonthPass, () =>
        {
            AnalyticsSystem.BuyPassPackFinish();
            FlyGemToStore(Button);
            // Set the active state before Packagelayout: PackageArea.ResetHeight counts active
            // buttons, so the other order would measure the old state.
            Button.SetActive(!PopupMonthPass.IsMonthPass);
            UIStation.Canvas<PopupIAP_PRO>()?.ActiveIsMonthPass(PopupMonthPass.IsMonthPass);
            Packagelayout();
        });
    }
}
