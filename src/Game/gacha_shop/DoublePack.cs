/*
 * Keeps the buy button visible only while PlayerPrefsSystem.ProfitDouble is false, testing the
 * flag when the table row arrives and again when the store product does, and runs the purchase
 * from tap to hidden button.
 */
using Engine.Core;
using Engine.Platform.Services;

namespace CatTarvo;

/// <summary>The double-profit pack's button: offered until the pack is owned.</summary>
public class DoublePack : Package
{
    public DoublePack(GameObject button, ResetLayout layout) : base(button, layout) { }

    public override void InitPack(sIAPProductData row)
    {
        SetPrice(row);
        Button.SetActive(!PlayerPrefsSystem.ProfitDouble);
    }

    public override void InitCallBack(StoreProduct product)
    {
        base.InitCallBack(product);
        Button.SetActive(!PlayerPrefsSystem.ProfitDouble);
    }

    public override void SetDefault() => Hide();

    public override void DoBuyPack()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        AnalyticsSystem.BuyDoublePack();
        // The closing steps sit in the callback because BuyProduct reports completion through it;
        // outside it the button would hide on the tap itself.
        IAPSystem.Instance.BuyProduct(IAPProduct.ProfitDouble, () =>
        {
            AnalyticsSystem.BuyDoublePackFinish();
            Hide();
            UIStation.Canvas<PopupIAP_PRO>()?.ActiveIsDouble(PlayerPrefsSystem.ProfitDouble);
            Packagelayout();
        });
    }
}
