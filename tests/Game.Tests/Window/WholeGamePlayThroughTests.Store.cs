using System.Globalization;
using System.Text.RegularExpressions;
using CatTarvo;
using static Game.Tests.Window.PlayThrough;
using static Game.Tests.Window.WindowSmokeTests;

namespace Game.Tests.Window;

public sealed partial class WholeGamePlayThroughTests
{
    // ---- where things are on a 720 x 1280 window ----
    private static readonly (int X, int Y) ShopButton = (647, 545);
    private static readonly (int X, int Y) GachaButton = (647, 400);
    private static readonly (int X, int Y) SpeedUpButton = (73, 225);
    private static readonly (int X, int Y) StarterBuy = (360, 870);              // the starter-pack popup's price button
    private static readonly (int X, int Y) ShopClose = (657, 167);
    private static readonly (int X, int Y) TabPacks = (147, 208), TabGacha = (360, 208), TabGems = (573, 208);
    private static readonly (int X, int Y) StoreStarterBuy = (506, 459);         // the packs section's starter pack
    private static readonly (int X, int Y) StoreFirstGemPack = (152, 574);       // the gem section's first pack
    private static readonly (int X, int Y) SecondMachinePullOne = (447, 758);    // the machine below the free one
    private static readonly (int X, int Y) Capsule = (360, 680);                 // the capsule that waits for a tap
    private static readonly (int X, int Y) RevealOk = (360, 1213);

    /// <summary>The cat shop's buy button of row <paramref name="row"/> (0: the level-1 cat).</summary>
    private static (int X, int Y) ShopBuy(int row) => (512, 476 + 141 * row);

    /// <summary>
    /// The store's sections with a simulated purchase, the cat shop, a gacha pull, a rewarded video. The starter
    /// pack is bought where it is offered (its popup on start, else the store's packs section), a gem pack in the
    /// gem section; one pull of the machine below the free one (the holiday machine in its season, the gem
    /// machine outside it: both cost the same) with the gems bought; a money cat from the cat shop; the 2X
    /// button's video for the speed-up.
    /// </summary>
    private void StoreShopGachaAndVideo()
    {
        // Until the stages before this one play a game of their own, it starts on the seeded one.
        if (!File.Exists(Path.Combine(_play.Data, Engine.Platform.Prefs.FileName))) _play.SeedAfterTheLevelEightCat();
        MakeRoomOnTheBoard(3);
        var before = Saved;
        var stage = before.StageDatas[AwakeSystem.MainSceneBuildIndex];
        var now = DateTime.Now;
        bool starterOffered = before.BuyNoobPackState != 3 && (before.NoobPackEndTime == DateTime.MinValue || now < before.NoobPackEndTime.AddMinutes(-5));
        bool starterPopup = starterOffered && before.BuyNoobPackState <= 1;
        var empty = stage.PlatformSaveState.Where(p => IsFree(p.Value)).ToList();
        Assert.True(empty.Count > 0, "the cat shop needs an empty platform for the bought cat");
        int best = (int)Table<CatTable>().Level(stage.MaxCat);
        int level = Math.Clamp(best - 5, 1, 4);                                    // the dearest money cat the shop shows first
        string shopCat = $"Cat1_{level}";
        int timesBefore = stage.CatBuyStates.TryGetValue(shopCat, out var buyState) ? buyState.MoneyTimes : 0;
        ulong money = Money(before), gems = Gems(before);
        ulong things = Things(before);
        var speedUpBefore = stage.SpeedUpEndTime;

        var s = new PlayScript { T = 5f };
        CloseTheHolidayNotice(s, before);                             // in the season, unless an earlier stage saw it
        if (starterPopup)
        {
            s.Screenshot(Shot("store-starter-offer"));
            s.Click(StarterBuy, 7f);
            OpenCapsule(s, "store-starter");
        }
        s.Screenshot(Shot("store-main"));

        // The cat shop: the money cat, landing on an empty platform.
        See(s, ShopButton, 1.5f, "store-shop");
        See(s, ShopBuy(level - 1), 1.2f, "store-shop-bought");
        See(s, ShopClose, 1.2f, "store-shop-closed");

        // The store from the gacha button, each section through its tab.
        See(s, GachaButton, 1.5f, "store-opened");
        See(s, TabPacks, 1.0f, "store-packs");
        if (starterOffered && !starterPopup)
        {
            s.Click(StoreStarterBuy, 7f);
            OpenCapsule(s, "store-starter");
        }
        See(s, TabGems, 1.0f, "store-gems");
        See(s, StoreFirstGemPack, 2.0f, "store-gems-bought");
        See(s, TabGacha, 1.0f, "store-gacha");
        s.Click(SecondMachinePullOne, 7f);
        OpenCapsule(s, "store-pull");
        s.Screenshot(Shot("store-after-pull"));
        s.Click(StoreClose, 1.2f);

        // The rewarded video of the 2X button: the simulated advertisement, then the speed-up it pays.
        See(s, SpeedUpButton, 1.0f, "store-video");
        s.T += 3.5f;
        s.Screenshot(Shot("store-video-paid"));
        s.QuitThroughTheDialog(Shot("store-quit"));

        var after = _play.Run(s, "store", "--store", "approve", "--ads", "completing", "--ad-seconds", "2");
        var log = File.ReadAllText(Path.Combine(_play.Root, "store.log"));
        var stageAfter = after.StageDatas[AwakeSystem.MainSceneBuildIndex];

        // The shop's cat: paid in money at the listed price, placed on a platform that was empty.
        var bought = Regex.Match(log, @"Cat shop: (\S+) bought for (\d+) money, (\d+) left; placed on (\d+_\d+)");
        Assert.True(bought.Success, "the cat shop logged no money purchase");
        Assert.Equal(shopCat, bought.Groups[1].Value);
        ulong price = ulong.Parse(bought.Groups[2].Value, CultureInfo.InvariantCulture);
        ulong left = ulong.Parse(bought.Groups[3].Value, CultureInfo.InvariantCulture);
        Assert.True(price >= (ulong)Table<CatTable>().Data(shopCat).Cost * 8 / 10, $"{shopCat} cost {price}");
        Assert.True(left < money + MaxEarnings(stage, s.T) - price, $"money {money} at the start, {left} after paying {price}");
        Assert.Contains(empty, p => p.Key == bought.Groups[4].Value);
        Assert.Equal(shopCat, stageAfter.PlatformSaveState[bought.Groups[4].Value].CatID);
        Assert.Equal(timesBefore + 1, stageAfter.CatBuyStates[shopCat].MoneyTimes);

        // Gems: the starter pack's and the gem pack's (with its holiday bonus in the season), less one pull.
        var products = Table<IAPProduct>();
        ulong starter = starterOffered ? (ulong)products.Data(IAPProduct.StarterPack).Amount : 0;
        var pack = products.Data("gem_pack_1");
        ulong expected = gems + starter + (ulong)pack.Amount - (ulong)Table<GachaMachineTable>().Data("Gem_Machine1").CostItemValue;
        Assert.Contains(Gems(after), new[] { expected, expected + (ulong)pack.Free });
        Assert.Contains("Simulated store: gem_pack_1 bought", log);
        Assert.Equal(3, after.BuyNoobPackState);
        // One gacha thing for the starter pack's epic capsule, one for the pull.
        Assert.Equal(things + (starterOffered ? 2UL : 1UL), Things(after));
        Assert.True(after.FeatureTip.HasFlag(eFeatureTip.Gacha), $"tips: {after.FeatureTip}");

        // The video's speed-up runs on after the quit.
        Assert.True(stageAfter.SpeedUpEndTime > DateTime.Now && stageAfter.SpeedUpEndTime > speedUpBefore,
            $"speed-up ends {stageAfter.SpeedUpEndTime:O}, was {speedUpBefore:O}");

        if (starterPopup) AssertPopup(Load(Shot("store-starter-offer")), StarterBuy, "the starter-pack offer");
        AssertMainScreen(Load(Shot("store-main")), "the main screen before the shop");
        AssertPopup(Load(Shot("store-shop")), ShopBuy(level - 1), "the cat shop");
        AssertMainScreen(Load(Shot("store-shop-closed")), "the board with the bought cat");
        foreach (var (shot, button) in new[] { ("store-opened", TabGacha), ("store-packs", TabPacks), ("store-gems", StoreFirstGemPack), ("store-gacha", (340, 745)) })
            AssertPopup(Load(Shot(shot)), button, shot);
        if (starterOffered) AssertPopup(Load(Shot("store-starter-reveal")), RevealOk, "the starter pack's capsule");
        AssertPopup(Load(Shot("store-pull-reveal")), RevealOk, "the pull's capsule");
        // The store's own counter shows the bought gems.
        AssertChanged(Load(Shot("store-gems")), Load(Shot("store-gems-bought")), 110, 122, 260, 158, "the store's gem counter", least: 40);
        AssertVideo(Load(Shot("store-video")));
        AssertMainScreen(Load(Shot("store-video-paid")), "the board after the video");
        AssertPopup(Load(Shot("store-quit")), PlayScript.QuitYes, "the quit dialog");
    }

    /// <summary>
    /// The bought cat needs an empty platform when the shop opens, and the dispenser keeps dropping boxes onto
    /// the free ones meanwhile: with fewer than <paramref name="free"/> free platforms, unopened boxes the runs
    /// before left are taken off the board, as a developer would clear them.
    /// </summary>
    private void MakeRoomOnTheBoard(int free)
    {
        var stage = Saved.StageDatas[AwakeSystem.MainSceneBuildIndex];
        int missing = free - stage.PlatformSaveState.Values.Count(IsFree);
        if (missing <= 0) return;
        _play.EditSavedGame(g =>
        {
            foreach (var p in g.StageDatas[AwakeSystem.MainSceneBuildIndex].PlatformSaveState.Values
                         .Where(p => p.LayerY > 0 && string.IsNullOrEmpty(p.CatID) && p.BoxType != eBoxType.None).Take(missing))
                p.BoxType = eBoxType.None;
        });
    }

    /// <summary>A platform of the board (not the ground row) with neither a cat nor a box on it.</summary>
    private static bool IsFree(PlatformSaveState p) => p.LayerY > 0 && string.IsNullOrEmpty(p.CatID) && p.BoxType == eBoxType.None;

    /// <summary>The capsule a pull drops: a tap opens it, the reveal shows the thing won, OK closes it.</summary>
    private void OpenCapsule(PlayScript s, string name)
    {
        s.Screenshot(Shot(name + "-capsule"));
        // A tap while the capsule still settles is ignored, one on the opened capsule only hurries its card.
        s.Click(Capsule, 1.0f);
        See(s, Capsule, 2.5f, name + "-reveal");
        s.Click(RevealOk, 1.5f);
    }

    /// <summary>Everything a pull can bring: all items but money and gems, each copy counted.</summary>
    private static ulong Things(PlayerData game) => (ulong)game.Items
        .Where(i => i.Key is not (UsefullMethod.ITEM_ID_COIN or UsefullMethod.ITEM_ID_BANKNOTE or UsefullMethod.ITEM_ID_BUYGEM or UsefullMethod.ITEM_ID_FREEGEM))
        .Sum(i => (long)i.Value.Count);

    /// <summary>The most the board's cats can pay in <paramref name="seconds"/>: every cat pays its profit every 4 s
    /// (2 s in the speed-up), with room for the decorations' bonus and the cats bought or won meanwhile.</summary>
    private static ulong MaxEarnings(StageData stage, float seconds)
    {
        ulong round = (ulong)stage.PlatformSaveState.Values.Where(p => !string.IsNullOrEmpty(p.CatID)).Sum(p => (long)Profit(p.CatID!));
        return round * 2 * ((ulong)(seconds / 2) + 2);
    }

    /// <summary>The simulated advertisement covers the window in its dark backdrop.</summary>
    private static void AssertVideo(StbImageSharp.ImageResult img)
    {
        var c = Pixel(img, 20, 640);
        Assert.True(c.R < 60 && c.G < 60 && c.B < 80, $"the advertisement's backdrop expected, got {c}");
    }
}
