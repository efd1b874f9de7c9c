using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The developer switch that turns the game into a test build, and its panel: a button that grants a level's
/// experience, every item and every cat of the stage, a button that fills money and gems, and the frame-rate
/// readout. The switch is set on the panel's scene object, which only the developer option on the command line
/// builds (<see cref="BuildPanel"/>); code only ever reads it. Without the panel every reader gets a detached
/// component whose switch is off, so a normal start has no cheat object anywhere in the scene tree.
/// </summary>
public class Cheater : SingletonMono<Cheater>
{
    /// <summary>The items the progress button grants one more of (the items for sale in the store).</summary>
    public static readonly string[] CheatItems =
    {
        "12010", "12020", "12030", "12040", "12050", "12060", "12070", "12080", "12090", "12100", "12110", "12120",
        "13010", "13020", "13030", "13040", "13050", "13060", "13070", "13080", "13090", "13100",
        "14010", "14020", "14030", "14040", "14050",
    };

    /// <summary>Experience granted per tap of the progress button.</summary>
    public const int CheatExp = 100;

    /// <summary>The free gems the currency button sets (hexadecimal 1BF20 minus 1).</summary>
    public const ulong CheatFreeGem = 0x1BF20 - 1;

    /// <summary>Set by the developer option before the game scene is built; nothing saved or stored sets it.</summary>
    public static bool PanelRequested { get; set; }

    // The stand-in of a scene without a panel: detached (in no scene tree), switch off, made afresh for each
    // scene just as a created component would go with its scene.
    private static Cheater? off;
    private static Scene? offScene;

    public bool CanCheat;
    public GameObject? GameObjectCheatAddPlatform;
    public GameObject? GameObjectCheatFullMoneyGem;
    public GameObject? GameObjectFPS;

    /// <summary>The panel's component when the scene has one; otherwise the scene's detached one with the switch off.</summary>
    public static new Cheater Instance
    {
        get
        {
            if (HasInstance) return SingletonMono<Cheater>.Instance;
            var scene = SceneManager.GetActiveScene();
            if (off is null || !ReferenceEquals(offScene, scene))
            {
                off = new Cheater();
                offScene = scene;
            }
            return off;
        }
    }

    protected override void Start()
    {
        if (GameObjectFPS != null) GameObjectFPS.SetActive(CanCheat);
        if (!CanCheat) return;
        if (GameObjectCheatAddPlatform != null) EventTriggerListener.Get(GameObjectCheatAddPlatform).onClick = DoCheatAddPlatform;
        if (GameObjectCheatFullMoneyGem != null) EventTriggerListener.Get(GameObjectCheatFullMoneyGem).onClick = DoCheatFullMoneyGem;
    }

    /// <summary>A level's worth of experience, one more of every store item, and every cat of the stage owned.</summary>
    public void DoCheatAddPlatform(GameObject? go)
    {
        if (!CanCheat) return;
        ValueSystem.Instance.AddExp(CheatExp);
        var data = PlayerDataSystem.Instance;
        foreach (var id in CheatItems) data.AddItemCount(id, 1);
        GrantCats(data, ResourceStation.LoadJson<CatTable>(), data.StageNow);
        data.Save();
    }

    /// <summary>
    /// Records every cat of the stage from level 1 to the top as owned and as the best cat, so the top one stays
    /// the best. A level the table has no cat for is skipped: recording it would write a null cat id into the
    /// saved game.
    /// </summary>
    public static void GrantCats(PlayerDataSystem data, CatTable cats, int stage)
    {
        uint max = cats.MaxLevel(stage);
        for (uint level = 1; level <= max; level++)
        {
            var id = cats.LevelToID(stage, level);
            if (id is null)
            {
                Log.Warning($"Cheat: stage {stage} has no cat of level {level}; skipped");
                continue;
            }
            data.AddCatHave(id);
            data.SetMaxCat(id);
        }
    }

    /// <summary>Money to its limit, free gems to a fixed amount, bought gems to none (balances are overwritten).</summary>
    public void DoCheatFullMoneyGem(GameObject? go)
    {
        if (!CanCheat) return;
        var values = ValueSystem.Instance;
        values.Money = ResourceStation.LoadJson<ValueTable>().MaxMoney;
        values.FreeGem = CheatFreeGem;
        values.BuyGem = 0;
    }

    /// <summary>
    /// The panel on a canvas of its own above the popups: the two buttons at the bottom left, the readout at the
    /// top left, and the switch on. Only the developer option calls this.
    /// </summary>
    public static Cheater BuildPanel()
    {
        var canvas = UiNodes.Canvas("Cheater", 950, out _);
        var font = UiNodes.CurrentFont();
        var cheater = new Cheater { CanCheat = true };

        GameObject Button(string name, string sprite, float y, string label)
        {
            var rt = UiNodes.Anchored(canvas, name, new Vector2(0, 0), new Vector2(150, y), new Vector2(260, 96));
            UiNodes.Image(rt, ResourceStation.LoadAsset<Sprite>(eBundle.ui, sprite), Color.White, Image.Type.Sliced, raycastTarget: true);
            var textRt = UiNodes.Stretch(rt, "Text");
            UiNodes.Text(textRt, label, font, 30, Color.White).gameObject.AddComponent(new Outline { effectColor = new Color(60, 40, 50), effectDistance = new Vector2(2, -2) });
            return rt.gameObject;
        }
        // Developer-only labels: they are never shown to players, so they are not in the localization table.
        cheater.GameObjectCheatAddPlatform = Button("ButtonCheatAddPlatform", "button_green", 330, "+Lv Items Cats");
        cheater.GameObjectCheatFullMoneyGem = Button("ButtonCheatFullMoneyGem", "button_yellow", 220, "Full $ + Gems");

        var fpsRt = UiNodes.Anchored(canvas, "TextFPS", new Vector2(0, 1), new Vector2(130, -205), new Vector2(220, 56));
        var fps = new TextFPS { display_Text = UiNodes.Text(fpsRt, "FPS: ", font, 34, TextFPS.Shown, TextAnchor.MiddleLeft) };
        fps.display_Text.raycastTarget = true;
        fpsRt.gameObject.AddComponent(fps);
        cheater.GameObjectFPS = fpsRt.gameObject;

        canvas.gameObject.AddComponent(cheater);
        return cheater;
    }
}
