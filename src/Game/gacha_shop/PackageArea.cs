using Engine.Core;
using Engine.Platform.Services;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>The store's packs section: the starter pack, the double-profit pack and the VIP pass, each a button.</summary>
public class PackageArea : Behaviour
{
    public RectTransform? thisRectTram;
    public RectTransform? title;
    public RectTransform? adRoot;
    public GameObject? ButtonNoobPack;
    public GameObject? ButtonDouble;
    public GameObject? ButtonPass;

    private VerticalLayoutGroup? verticalLayout;
    private GridLayoutGroup? grid;
    private NoobPack? noobPack;
    private DoublePack? doublePack;
    private PassPack? passPack;

    protected override void Awake() => FindLayouts();

    // The store may set the section up from its own Awake, before this one has run.
    private void FindLayouts()
    {
        verticalLayout ??= GetComponent<VerticalLayoutGroup>();
        grid ??= adRoot?.GetComponent<GridLayoutGroup>();
    }

    private NoobPack? Noob => noobPack ??= ButtonNoobPack is null ? null : new NoobPack(ButtonNoobPack, ResetHeight);
    private DoublePack? Double => doublePack ??= ButtonDouble is null ? null : new DoublePack(ButtonDouble, ResetHeight);
    private PassPack? Pass => passPack ??= ButtonPass is null ? null : new PassPack(ButtonPass, ResetHeight);

    public bool IsShowPackage => gameObject.activeSelf;

    /// <summary>Set-up from the price list of a store that is ready.</summary>
    public void Initialize(Dictionary<string, sIAPProductData> products)
    {
        Setup(Noob, products, IAPProduct.StarterPack);
        Setup(Pass, products, IAPProduct.MonthPass);
        Setup(Double, products, IAPProduct.ProfitDouble);
        ResetHeight();
    }

    private static void Setup(Package? pack, Dictionary<string, sIAPProductData> products, string id)
    {
        if (pack is null) return;
        if (products.TryGetValue(id, out var row)) pack.InitPack(row);
        else pack.Hide();
    }

    /// <summary>Set-up from the store's product list, once the store became ready after the store popup was made.</summary>
    public void InitCallBack(IReadOnlyList<StoreProduct> products)
    {
        foreach (var (pack, id) in new (Package?, string)[] { (Noob, IAPProduct.StarterPack), (Double, IAPProduct.ProfitDouble), (Pass, IAPProduct.MonthPass) })
        {
            if (pack is null) continue;
            var product = products.FirstOrDefault(p => p.Id == id);
            if (product is null) pack.Hide();
            else pack.InitCallBack(product);
        }
        ResetHeight();
    }

    public void SetPacksDefault(PopupIAP_PRO store)
    {
        Noob?.SetDefault();
        Double?.SetDefault();
        Pass?.SetDefault();
        ResetHeight();
    }

    public void UpdateNoobPackTime(string time)
    {
        if (Noob?.TextNoobPackTime is { } text) text.text = time;
    }

    /// <summary>The section is as tall as its title and the shown pack buttons; it hides when none is shown.</summary>
    public void ResetHeight()
    {
        FindLayouts();
        if (grid is null || adRoot is null || thisRectTram is null) return;
        thisRectTram.anchorMin = new Vector2(0, 1);
        thisRectTram.anchorMax = new Vector2(0, 1);
        int n = 0;
        foreach (var b in new[] { ButtonNoobPack, ButtonDouble, ButtonPass }) if (b is not null && b.activeSelf) n++;
        float rootHeight = (grid.spacing.Y + grid.cellSize.Y) * n;
        adRoot.sizeDelta = new Vector2(adRoot.sizeDelta.X, rootHeight);
        float top = verticalLayout?.padding.top ?? 0, bottom = verticalLayout?.padding.bottom ?? 0;
        thisRectTram.sizeDelta = new Vector2(thisRectTram.sizeDelta.X, (title?.sizeDelta.Y ?? 0) + top + bottom + rootHeight);
        gameObject.SetActive(n > 0);
    }
}
