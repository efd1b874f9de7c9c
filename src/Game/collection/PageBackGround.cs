using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Rendering;

namespace CatTarvo;

/// <summary>The board's backgrounds: a tap changes it and stores its number (the last digit of its name).</summary>
public class PageBackGround : BookMark
{
    public override string background_spriteName => "patterns_3";
    public override eEditorMode EditorMode => eEditorMode.BackGround;
    public override bool ActiveTip => GachaSystem.HaveNewBack;

    public override void Initialize()
    {
        var table = ResourceStation.LoadJson<BackGroundTable>();
        var names = table.ButtonIconNames();
        var icons = ResourceStation.LoadAssets<Sprite>(eBundle.platformeditor, names);
        for (int i = 0; i < names.Length; i++)
        {
            var row = table.Data(names[i]);
            var go = NewButton("EditorButtonBG", row.SpriteName ?? "");
            if (go is null) continue;
            buttons[go] = new BGButton(go, row.ItemID ?? "", ChangeBackground, icons[i]);
        }
        CheckButtonStatus();
        StartCoroutine(MarkStored());
    }

    /// <summary>Marks the button of the stored background (the first when the number finds none).</summary>
    private IEnumerator MarkStored()
    {
        var ordered = OrderedButtons();
        if (ordered.Count == 0) yield break;
        selected = ordered[0];
        yield return null;
        int n = PlayerPrefsSystem.BackGround;
        if (n > 1 && n <= ordered.Count) selected = ordered[n - 1];
        selected.OnSelected();
    }

    /// <summary>The buttons in the table's order (locked ones move to the end of the list, not of this order).</summary>
    private List<EditorButton> OrderedButtons() => buttons.Values.ToList();

    public override void EditorModeLayOut()
    {
        var editor = UIStation.Canvas<PlatformEditor>();
        editor?.SetMask(UsefullMethod.LAYER_Editor);
        if (GameSystem.HasInstance) GameSystem.Instance.HideBackMask(PlatformEditor.FADE_DURATION);
        if (PlatformManager.HasInstance) PlatformManager.Instance.ClearSelected();
    }

    public void ChangeBackground(GameObject go)
    {
        if (!buttons.TryGetValue(go, out var button) || button == selected) return;
        PlayerPrefsSystem.BackGround = Number(go.name);
        if (GameSystem.HasInstance) GameSystem.Instance.SetBackground(go.name);
        selected?.UnSelected();
        selected = button;
        button.OnSelected();
    }

    /// <summary>The name's last character as a number; a name that does not end in a digit stores 1 (the first).</summary>
    public static int Number(string name)
    {
        if (name.Length > 0 && int.TryParse(name.AsSpan(name.Length - 1), NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return n;
        Log.Warning($"The background {name} has no number at its end; the first is stored");
        return 1;
    }
}
