/*
 * Turns the rows of the colour table into buttons and applies a tapped row's colour to the
 * selected platforms. Row ids key both the counts in colors and the buttons in reference, and a
 * tapped button's name is looked up as a row id. ChangeColor and CountSelected load the table when
 * it is still null, so neither depends on Initialize having run.
 */
using Engine.Core;

namespace CatTarvo;

/// <summary>The plate colours: every row of the colour table but the first (the plain colour new platforms carry).</summary>
public class PagePlateColor : BookMark
{
    public const int defaultID = 13000;

    public readonly OrderedDictionary<string, int> colors = new();
    public readonly Dictionary<string, GameObject> reference = new();
    public ColorCodeTable? colorTable;

    public override string background_spriteName => "patterns_2";
    public override bool ActiveTip => GachaSystem.HaveNewColor;

    public static string ItemName(int ordinal) => (defaultID + 10 * ordinal).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override void Initialize()
    {
        colorTable = ResourceStation.LoadJson<ColorCodeTable>();
        int position = 0;
        foreach (var (id, row) in colorTable.TableData)
        {
            if (position++ == 0) continue;
            var go = NewButton("EditorButtonColor", id);
            if (go is null) continue;
            // The check above already advanced position, so position - 1 is the row's zero-based
            // index: the second row arrives with position 2, and ItemName(1) gives "13010".
            buttons[go] = new ColorButton(go, ItemName(position - 1), ChangeColor, row.HexPlate);
            reference[id] = go;
        }
        CheckButtonStatus();
        ShowCounted(colors, reference, buttons);
    }

    public void ChangeColor(GameObject go)
    {
        colorTable ??= ResourceStation.LoadJson<ColorCodeTable>();
        if (!colorTable.TableData.TryGetValue(go.name, out var code)) return;
        if (PlatformManager.HasInstance) PlatformManager.Instance.ChangeSelected(code);
        Recount(colors, reference, buttons, go.name);
    }

    public override void CountSelected(bool isSelected, Platform platform)
    {
        colorTable ??= ResourceStation.LoadJson<ColorCodeTable>();
        // A platform carries a colour code, not a row id, so its HexPlate is mapped back to the
        // table key before counting.
        Count(colors, reference, buttons, colorTable.Key(platform.ColorCode.HexPlate), isSelected);
    }

    public override void ClearSelected() => colors.Clear();

    public override void Refresh()
    {
        CheckButtonStatus();
        ShowCounted(colors, reference, buttons);
    }
}
