using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.Platform.Services;

namespace CatTarvo;

/// <summary>
/// The game's side of the in-app store: registers the products of the product table, keeps their rows with the
/// store's own price texts for the store screens, starts purchases and grants what a delivered purchase pays.
/// </summary>
/// <remarks>
/// <para>Every delivery is granted here by product id, whether it was bought a moment ago or in an earlier run: the
/// row's bought gems (and its free gems in the holiday season), then the goods a product registered with
/// <see cref="RegisterGoods"/>. The requester's callback only shows the result. The store hears "complete" only
/// after the goods are credited and the saved game is written to disk, together with the transaction id, in one
/// write of the preference file; a delivery of an id already granted (the game died between that write and the
/// store's confirmation) is confirmed without granting again.</para>
/// <para>A delivery while saving is suspended (the board is still being built) waits and is granted and confirmed
/// once saving works. A product the table does not know, or a table that could not be read, leaves the purchase
/// pending with a logged error, so the store keeps it. The offer packs (starter pack, double profit, VIP pass) are
/// granted only once their goods are registered; until then their purchases stay pending too.</para>
/// <para>One store initialisation is in flight at a time; actions asked for meanwhile wait for it. Main thread only.</para>
/// </remarks>
public class IAPSystem : Singleton<IAPSystem>, IStoreListener
{
    /// <summary>Preference holding the ids of the transactions whose goods are granted (newest last).</summary>
    public const string GrantedKey = "IAPGrantedTransactions";

    /// <summary>How many granted ids are remembered: far more than a store ever leaves unconfirmed.</summary>
    public const int GrantedKept = 200;

    /// <summary>Products whose own goods must be registered before a purchase of them can be granted.</summary>
    public static readonly string[] OfferPacks = { IAPProduct.StarterPack, IAPProduct.ProfitDouble, IAPProduct.MonthPass };

    private static IStoreService? m_StoreController;
    private static IStoreService? m_StoreExtensionProvider;

    static IAPSystem()
    {
        World.Resetting += () => { m_StoreController = null; m_StoreExtensionProvider = null; };
    }

    private Action<IReadOnlyList<StoreProduct>>? AfterInitialize;
    private readonly Dictionary<string, Action?> buyCallbacks = new(StringComparer.Ordinal);
    private Dictionary<string, sIAPProductData>? iapproducts;
    private readonly Dictionary<string, Action<PurchaseEvent>> goods = new(StringComparer.Ordinal);
    private readonly List<PurchaseEvent> waitingForSave = new();
    private bool initializing;
    private bool waiting;

    public Dictionary<string, sIAPProductData>? IAPproducts => iapproducts;

    public IAPProduct GetIAPTable() => ResourceStation.LoadJson<IAPProduct>();

    public void Initialize()
    {
        if (m_StoreController != null) return;
        InitializePurchasing(null);
    }

    public void InitializePurchasing(Action<IReadOnlyList<StoreProduct>>? action)
    {
        if (IsInitialized()) return;
        if (action != null) AfterInitialize += action;
        if (initializing) return;
        initializing = true;
        PlatformServices.Store.Initialize(this, AddProducts());
    }

    /// <summary>One product per table row, in row order. The desktop store prices it from the row's price text.</summary>
    private List<ProductDefinition> AddProducts()
    {
        var table = GetIAPTable();
        var list = new List<ProductDefinition>();
        foreach (var id in table.GetListID())
        {
            var row = table.Data(id);
            var kind = row.ProductType switch
            {
                ProductType.NonConsumable => ProductKind.NonConsumable,
                ProductType.Subscription => ProductKind.Subscription,
                _ => ProductKind.Consumable,
            };
            list.Add(new ProductDefinition(id, kind, PriceOf(row.PriceText), string.IsNullOrEmpty(row.ProductName) ? id : row.ProductName));
        }
        return list;
    }

    /// <summary>The number in a dollar price text such as "$4.99" (0.99 when there is none).</summary>
    private static decimal PriceOf(string? text)
    {
        var digits = new string((text ?? "").Where(c => char.IsAsciiDigit(c) || c == '.').ToArray());
        return decimal.TryParse(digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var p) ? p : 0.99m;
    }

    public bool IsInitialized() => m_StoreController != null && m_StoreExtensionProvider != null;

    /// <summary>Registers what a purchase of <paramref name="productId"/> grants besides its row's gems (the offer
    /// packs). It runs inside the grant, before the saved game is written; it must credit at once and open no screen.</summary>
    public void RegisterGoods(string productId, Action<PurchaseEvent> grant) => goods[productId] = grant;

    public void BuyProduct(string productId, Action? callback)
    {
        if (!IsInitialized())
        {
            Log.Error("BuyProductID FAIL. Not initialized.");
            return;
        }
        var product = m_StoreController!.GetProduct(productId);
        if (product == null || !product.AvailableToPurchase)
        {
            Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return;
        }
        Log.Warning(string.Format("Purchasing product asychronously: '{0}'", product.Id));
        if (callback != null) AddCallBack(productId, callback);
        m_StoreController.StartPurchase(productId);
    }

    private void AddCallBack(string productId, Action callback) => buyCallbacks[productId] = callback;

    // ------------------------------------------------------------------ store listener

    public void OnInitialized(IStoreService store)
    {
        Log.Info("OnInitialized: PASS");
        initializing = false;
        m_StoreController = store;
        m_StoreExtensionProvider = store;
        PriceMark(store);
        var actions = AfterInitialize;
        AfterInitialize = null;
        actions?.Invoke(store.Products);
    }

    public void OnInitializeFailed(StoreInitFailureReason reason, string? message)
    {
        initializing = false;
        if (message is null) Log.Error("OnInitializeFailed InitializationFailureReason:" + reason);
        else Log.Error(string.Format("OnInitializeFailed InitializationFailureReason:{0}. Message: {1}", reason, message));
    }

    private void PriceMark(IStoreService store)
    {
        var table = GetIAPTable();
        iapproducts = new Dictionary<string, sIAPProductData>(StringComparer.Ordinal);
        foreach (var product in store.Products)
        {
            if (!table.TableData.TryGetValue(product.Id, out var row) || !product.AvailableToPurchase)
            {
                Log.Error("Product " + product.Id + " Incompatible!!!!");
                continue;
            }
            row.PriceText = PriceText(product.LocalizedPriceString, product.Price);
            iapproducts[product.Id] = row;
        }
    }

    public PurchaseProcessingResult ProcessPurchase(PurchaseEvent purchase)
    {
        if (!CanSave)
        {
            if (PlayerPrefsSystem.IsDelete) return PurchaseProcessingResult.Pending; // no saving this run: the next start grants it
            if (!waitingForSave.Exists(p => p.TransactionId == purchase.TransactionId)) waitingForSave.Add(purchase);
            Log.Info($"ProcessPurchase: '{purchase.Product.Id}' ({purchase.TransactionId}) waits until the game can be saved");
            if (!waiting)
            {
                waiting = true;
                RoutineHost.Run(GrantWhenSaving());
            }
            return PurchaseProcessingResult.Pending;
        }
        return Grant(purchase) ? PurchaseProcessingResult.Complete : PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        Log.Error(string.Format("OnPurchaseFailed: FAIL. Product: '{0}', {1}", product.Id, product.LocalizedTitle));
        Log.Error(string.Format("OnPurchaseFailed: FAIL. Product: '{0}', PurchaseFailureReason: {1}", product.StoreSpecificId, reason));
    }

    // ------------------------------------------------------------------ the grant

    private static bool CanSave => !SceneLoader.Initializing && !PlayerPrefsSystem.IsDelete;

    private IEnumerator GrantWhenSaving()
    {
        yield return new WaitUntil(() => CanSave || PlayerPrefsSystem.IsDelete);
        waiting = false;
        var ready = waitingForSave.ToArray();
        waitingForSave.Clear();
        if (!CanSave) yield break;
        foreach (var purchase in ready)
            if (Grant(purchase)) m_StoreController?.ConfirmPurchase(purchase.TransactionId);
    }

    /// <summary>Credits the purchase and writes it to disk; false when it cannot be granted (left pending).</summary>
    private bool Grant(PurchaseEvent purchase)
    {
        var id = purchase.Product.Id;
        var granted = GrantedTransactions();
        if (granted.Contains(purchase.TransactionId))
        {
            Log.Info($"ProcessPurchase: '{id}' ({purchase.TransactionId}) was granted before; confirmed again");
            buyCallbacks.Remove(id);
            return true;
        }
        var table = GetIAPTable();
        if (!table.TableData.TryGetValue(id, out var row))
        {
            Log.Error("ProcessPurchase: FAIL. Unrecognized product: '" + id + "'; left pending");
            return false;
        }
        goods.TryGetValue(id, out var extra);
        if (extra == null && Array.IndexOf(OfferPacks, id) >= 0)
        {
            Log.Error($"ProcessPurchase: FAIL. The goods of '{id}' cannot be granted yet; left pending");
            return false;
        }
        Log.Warning("ProcessPurchase: PASS. Product: '" + id + "', " + purchase.Product.LocalizedTitle);

        var values = ValueSystem.Instance;
        values.BuyGem += row.Amount;
        if (SpecialEventSystem.Instance.IsInHolidaySpecial) values.FreeGem += row.Free;
        extra?.Invoke(purchase);

        granted.Add(purchase.TransactionId);
        if (granted.Count > GrantedKept) granted.RemoveRange(0, granted.Count - GrantedKept);
        Prefs.SetString(GrantedKey, string.Join('\n', granted));
        PlayerDataSystem.Instance.Save();
        Prefs.Save();

        if (buyCallbacks.Remove(id, out var callback)) callback?.Invoke();
        return true;
    }

    private static List<string> GrantedTransactions() =>
        Prefs.GetString(GrantedKey, "").Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();

    // ------------------------------------------------------------------ price texts

    /// <summary>
    /// The store's price text without a zero fraction: "$4.00" reads "$4" and "1.000,00 €" reads "1.000 €". Only a
    /// whole price loses anything, and only a last group of zeros that is its fraction: the digits before it must
    /// make the price itself, so a thousands group ("Rp 15.000") or a price with cents ("$4.99") stays as it is.
    /// </summary>
    public static string PriceText(string? priceString, decimal price)
    {
        var text = priceString ?? "";
        if (price <= 0 || price != decimal.Truncate(price)) return text;
        int lastDigit = -1;
        for (int i = text.Length - 1; i >= 0; i--) if (char.IsDigit(text[i])) { lastDigit = i; break; }
        if (lastDigit < 0) return text;
        int zeros = lastDigit;
        while (zeros >= 0 && text[zeros] == '0') zeros--;
        if (zeros < 1 || zeros == lastDigit || (text[zeros] != '.' && text[zeros] != ',')) return text;
        decimal whole = 0;
        bool any = false;
        for (int i = 0; i < zeros; i++)
        {
            if (!char.IsDigit(text[i])) continue;
            if (whole > decimal.MaxValue / 10 - 10) return text;
            whole = whole * 10 + (decimal)char.GetNumericValue(text[i]);
            any = true;
        }
        if (!any || whole != price) return text;
        return text[..zeros] + text[(lastDigit + 1)..];
    }
}
