using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Base of the store's gacha machines: the group it lives in, its odds panels (made on first use and kept) and the
/// information button that shows one for 5 seconds. Routines run on the gacha area that owns the machine.
/// </summary>
public class GachaMachine
{
    public const float InfoSeconds = 5f;

    protected readonly GachaArea area;
    public readonly RectTransform? machineRoot;
    public readonly Transform? InfoParent;
    public readonly Button? info;
    protected readonly Dictionary<string, GachaProbabilityUI> panels = new();
    private GachaProbabilityUI? shownPanel;
    private Coroutine? infoTimer;

    public GachaMachine(GachaArea area, RectTransform? root)
    {
        this.area = area;
        machineRoot = root;
        InfoParent = UIStation.Find(root, "InfoParent");
        info = UIStation.Find<Button>(root, "InfoTouch");
        info?.onClick.AddListener(DoShowInfo);
    }

    protected static SpecialEventSystem Events => SpecialEventSystem.Instance;

    public bool IsShown => machineRoot is not null && machineRoot.gameObject.activeSelf;

    protected void SetShown(bool shown) => machineRoot?.gameObject.SetActive(shown);

    protected Button? Wire(string path, Action action)
    {
        var button = UIStation.Find<Button>(machineRoot, path);
        button?.onClick.AddListener(action);
        return button;
    }

    /// <summary>Writes a price into a button text of the machine's group.</summary>
    protected void SetText(string path, ulong price)
    {
        var text = UIStation.Find<Text>(machineRoot, path);
        if (text is not null) text.text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The information button: shows the panel for 5 seconds, or hides it at once when it is shown.</summary>
    public virtual void DoShowInfo() { }

    protected void ToggleInfo(string name, Transform? parent, Vector2? position = null)
    {
        if (shownPanel is not null)
        {
            StopInfoTimer();
            shownPanel.Show(false);
            shownPanel = null;
            return;
        }
        if (!panels.TryGetValue(name, out var panel))
        {
            if (parent is null) return;
            panel = position is { } p ? UIStation.LoadElement<GachaProbabilityUI>(name, parent, p) : UIStation.LoadElement<GachaProbabilityUI>(name, parent);
            if (panel is null) return;
            panels[name] = panel;
            if (panel.ImageMask is not null) EventTriggerListener.Get(panel.ImageMask.gameObject).onClick += _ => { if (shownPanel == panel) ToggleInfo(name, parent, position); };
        }
        panel.transform.SetAsLastSibling();
        panel.Show(true);
        shownPanel = panel;
        infoTimer = area.StartCoroutine(HideInfoLater());
    }

    private IEnumerator HideInfoLater()
    {
        yield return new WaitForSeconds(InfoSeconds);
        infoTimer = null;
        shownPanel?.Show(false);
        shownPanel = null;
    }

    private void StopInfoTimer()
    {
        if (infoTimer is not null) area.StopCoroutine(infoTimer);
        infoTimer = null;
    }

    /// <summary>Whether an odds panel is up.</summary>
    public bool IsShowInfo => shownPanel is not null;

    /// <summary>The first pull of any machine completes the gacha tip.</summary>
    public void CheckTip()
    {
        if (TutorialSystem.Instance.HadTip(eFeatureTip.Gacha)) return;
        TutorialSystem.Instance.TouchTip(eFeatureTip.Gacha);
        UIStation.Canvas<PopupIAP_PRO>()?.HideTip();
    }

    /// <summary>
    /// A gem pull: enough gems, a draw that gave something (a full eleven for a ten-plus-one), then the gems are
    /// spent before the items are credited and both reach storage in one write, so an interruption can never leave
    /// items that were not paid for. Nothing is spent when the draw gives nothing.
    /// </summary>
    protected void GemPull(ulong price, bool ten, eGachaMachineType picture, Action hook, Func<List<string>> draw)
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        var values = ValueSystem.Instance;
        if (values.TotalGem < price)
        {
            UIStation.Canvas<PopupNoGem>()?.Show();
            return;
        }
        hook();
        var ids = draw();
        if (!ten && (ids.Count == 0 || ids[0] == GachaSystem.Empty))
        {
            Log.Info("gachaResult = -999");
            return;
        }
        if (ten && ids.Count <= 10)
        {
            Log.Info("gachaArray.Length:" + ids.Count);
            return;
        }
        if (!values.MinusGem(price)) return;
        Reveal(picture, ids.ToArray());
        CheckTip();
        SaveNow();
    }

    /// <summary>Hands the ids to the reveal, which credits them; without a reveal screen they are credited all the same.</summary>
    protected static void Reveal(eGachaMachineType picture, string[] ids)
    {
        var popup = UIStation.Canvas<PopupGachaStart>();
        if (popup is not null) popup.Show(picture, ids);
        else PopupGachaStart.GetGachaUIData(ids);
    }

    /// <summary>Writes the saved game and the preferences to storage at once, as one write.</summary>
    protected static void SaveNow()
    {
        PlayerDataSystem.Instance.Save();
        Prefs.Save();
    }
}
