using Engine.Core;
using Engine.Loop;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The advertisement offers and the notices on the board's backdrop, with a gem readout at the top:
/// "offer-5x", "offer-gem", "offer-upgrade" (the cat-upgrade preview nothing in play opens), "notice-nogem",
/// "notice-nospace", "notice-offerwall" (25 credits paid out), "offer-video" (the gem offer with its video
/// asked for at once: the wait, then the simulated advertisement) and "store-buy" (a gem pack bought through the
/// store glue: the simulated purchase prompt; the gems arrive after Buy).
/// </summary>
public static class OfferPreviewScene
{
    public const int BuildIndex = 105;
    public const string Free5X = "offer-5x", FreeGem = "offer-gem", Upgrade = "offer-upgrade", NoGem = "notice-nogem",
        NoSpace = "notice-nospace", Offerwall = "notice-offerwall", Video = "offer-video", StoreBuy = "store-buy";

    public static readonly string[] Names = { Free5X, FreeGem, Upgrade, NoGem, NoSpace, Offerwall, Video, StoreBuy };
    public static readonly DevScene Entry = DevScene.Each(Names, BuildIndex, Build);

    public static void Build(Scene scene, string which)
    {
        PreviewBackdrop.Build();
        PlayerDataSystem.Instance.Initialize();
        SceneLoader.Initializing = false;
        GameScenes.LoadingOverlay();
        RoutineHost.Run(AdsSystem.Instance.Init());
        GemReadout();
        ValueSystem.Instance.InitValue();

        Timing.Timer(0.1f, () =>
        {
            switch (which)
            {
                case Free5X: UIStation.Canvas<PopupAdsFree5X>()?.Show(); break;
                case FreeGem: UIStation.Canvas<PopupAdsFreeGem>()?.Show(); break;
                case Upgrade: UIStation.Canvas<PopupAdsUpgrade>()?.Show("Cat1_3"); break;
                case NoGem: UIStation.Canvas<PopupNoGem>()?.Show(); break;
                case NoSpace: UIStation.Canvas<PopupNoSpace>()?.Show(); break;
                case Offerwall: ValueSystem.Instance.Credits = 25; break;
                case Video:
                    var offer = UIStation.Canvas<PopupAdsFreeGem>();
                    offer?.Show();
                    Timing.Timer(0.8f, () => offer?.DoAdsUp());
                    break;
                case StoreBuy:
                    IAPSystem.Instance.InitializePurchasing(_ => IAPSystem.Instance.BuyProduct("gem_pack_2", null));
                    break;
            }
        });
    }

    /// <summary>The player's gems, top centre, rewritten only when they change.</summary>
    private static void GemReadout()
    {
        var canvas = UiNodes.Canvas("GemReadout", 5, out _);
        var rt = UiNodes.Anchored(canvas, "TextGem", new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(700, 90));
        var text = UiNodes.Text(rt, "", UiNodes.CurrentFont(), 54, new Color(74, 48, 58));
        ulong shown = ulong.MaxValue;
        Timing.EveryUpdate(() =>
        {
            ulong gems = ValueSystem.Instance.TotalGem;
            if (gems == shown) return;
            shown = gems;
            text.text = "Gems: " + gems.ToString(System.Globalization.CultureInfo.InvariantCulture);
        });
    }
}
