/*
 * Drives the cheat panel through a booted game and reads the effects back from the player data.
 * Cheater.PanelRequested is static and has to be set before Boot for the panel to appear, and the
 * tests of granted progress and currency restart the game before they read, so that only saved
 * values count. xUnit creates the class anew for each test, so each gets its own ControllerGame.
 * The last test calls GrantCats directly on a small save fixture instead of booting the game.
 */
using CatTarvo;
using Engine.Core;
using Game.Tests.Board;
using Game.Tests.Framework;
using Game.Tests.Save;

namespace Game.Tests.DevTools;

/// <summary>The cheat panel in the real game: what each button writes into the saved game, and a normal start.</summary>
public class CheaterTests : IDisposable
{
    private readonly ControllerGame _game = new();

    public void Dispose()
    {
        // The switch is static and would outlive this test, giving the next booted game a panel it
        // did not ask for.
        Cheater.PanelRequested = false;
        _game.Dispose();
    }

    /// <summary>
    /// Fetched on each use, so checks made after a restart read the instance that is current then.
    /// </summary>
    private static PlayerDataSystem Data => PlayerDataSystem.Instance;

    /// <summary>
    /// Hidden objects are searched too, and Single throws when the name is missing or used twice.
    /// </summary>
    private static GameObject Find(string name) =>
        EngineObject.FindObjectsOfType<Transform>(true).Single(t => t.gameObject.name == name).gameObject;

    private (int Level, int Exp, ulong Money, ulong Free, ulong Buy, string[] Cats, string Best, ulong[] Items) Saved() =>
        (Data.GetLevel(), Data.GetExp(), Data.GetMoney(), Data.GetFreeGem(), Data.GetBuyGem(), Data.GetCatHave().ToArray(),
         Data.GetMaxCat(), Cheater.CheatItems.Select(Data.GetItemCount).ToArray());

    [Fact]
    public void TheProgressButtonGrantsExperienceEveryItemOnceAndEveryCatOnceAndItAllSurvivesARestart()
    {
        Cheater.PanelRequested = true;
        _game.Boot();
        Assert.True(Cheater.Instance.CanCheat);
        Assert.True(Find("TextFPS").activeSelf);
        var cats = ResourceStation.LoadJson<CatTable>();
        int startLevel = Data.GetLevel(), startExp = Data.GetExp();
        var exp = ResourceStation.LoadJson<ExpTable>();

        var button = Find("ButtonCheatAddPlatform");
        _game.Host.Click(button);
        _game.Host.Click(button);
        _game.Restart(TimeSpan.Zero);

        // Two taps: 200 experience, at most one level each (a new game's first levels need far less than 100).
        int need1 = exp.Exp(startLevel), need2 = exp.Exp(startLevel + 1);
        Assert.Equal(startLevel + 2, Data.GetLevel());
        // Experience left over carries on to the next level: with needs of 30 and 80, the 200
        // points would leave 90 on top of the starting value.
        Assert.Equal(startExp + 200 - need1 - need2, Data.GetExp());
        // Every item is owned at most once, so a second tap adds none.
        Assert.All(Cheater.CheatItems, id => Assert.Equal(1ul, Data.GetItemCount(id)));
        var stageCats = Enumerable.Range(1, (int)cats.MaxLevel(1)).Select(l => cats.LevelToID(1, (uint)l)!).ToArray();
        // Both sides are sorted because the order in which cats were recorded is not under test.
        Assert.Equal(stageCats.Order(), Data.GetCatHave().Order());
        Assert.Equal(cats.MaxLevelID(1), Data.GetMaxCat());
    }

    [Fact]
    public void TheCurrencyButtonOverwritesMoneyAndBothGemBalances()
    {
        Cheater.PanelRequested = true;
        _game.Boot();
        // Starting from balances other than zero tells overwriting from adding: a button that
        // added would leave 7 free gems too many and the 500 bought ones in place.
        ValueSystem.Instance.FreeGem = 7;
        ValueSystem.Instance.BuyGem = 500;

        _game.Host.Click(Find("ButtonCheatFullMoneyGem"));
        _game.Restart(TimeSpan.Zero);

        Assert.Equal(ResourceStation.LoadJson<ValueTable>().MaxMoney, Data.GetMoney());
        Assert.Equal(114463ul, Data.GetFreeGem());
        Assert.Equal(0ul, Data.GetBuyGem());
    }

    [Fact]
    public void ANormalStartHasNoCheatObjectAndReadingTheSwitchAddsNone()
    {
        _game.Boot();
        // Instance has to answer even though no panel was requested, and the searches below show
        // that asking did not put a Cheater into the scene.
        Assert.False(Cheater.Instance.CanCheat);
        _game.Host.Step(2);

        // Other screens' cheat buttons may sit in their templates, but none is shown.
        var shown = EngineObject.FindObjectsOfType<Transform>(false).Where(t => t.gameObject.activeInHierarchy).Select(t => t.gameObject.name).ToList();
        Assert.DoesNotContain(shown, n => n.Contains("Cheat", StringComparison.OrdinalIgnoreCase) || n == "TextFPS");
        Assert.Empty(EngineObject.FindObjectsOfType<Cheater>(true));
        Assert.Empty(EngineObject.FindObjectsOfType<TextFPS>(true));
    }

    [Fact]
    public void WithTheSwitchOffThePanelsButtonsDoNothingAndTheReadoutStaysHidden()
    {
        _game.Boot();
        // The panel is built by hand because the boot left it out, which gives the test real
        // buttons to click with the switch off.
        var panel = Cheater.BuildPanel();
        panel.CanCheat = false;
        _game.Host.Step(2);
        var before = Saved();

        _game.Host.Click(panel.GameObjectCheatAddPlatform!);
        _game.Host.Click(panel.GameObjectCheatFullMoneyGem!);
        // The handlers are also called directly, so the switch has to be checked inside them and
        // not just at the buttons.
        panel.DoCheatAddPlatform(null);
        panel.DoCheatFullMoneyGem(null);

        var after = Saved();
        // A tuple prints its arrays as type names, so this line compares only the plain values;
        // cats and items are compared by content below.
        Assert.Equal(before.ToString(), after.ToString());
        Assert.Equal(before.Cats, after.Cats);
        Assert.Equal(before.Items, after.Items);
        Assert.False(panel.GameObjectFPS!.activeSelf);
    }

    [Fact]
    public void GrantingCatsSkipsLevelsWithoutACatInsteadOfRecordingANullId()
    {
        // The fixture's stage 1 has cats of levels 1 and 4 only.
        using var f = new SaveFixture();
        Data.Initialize();

        // The fixture's top level is 4, so levels 2 and 3 yield no cat and must be passed over
        // without ending the run before level 4.
        Cheater.GrantCats(Data, ResourceStation.LoadJson<CatTable>(), 1);

        Assert.Equal(new[] { "Cat1_1", "Cat1_4" }, Data.GetCatHave());
        Assert.Equal("Cat1_4", Data.GetMaxCat());
        Data.Save();
        Assert.DoesNotContain(Data.GetCatHave(), id => id is null);
    }
}
