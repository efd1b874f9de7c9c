using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// One row of the achievement popup: trophy of the tier, name and description, progress bar with the counter
/// and the target, reward, and the claim button (tappable only when the goal is reached). A claimed row shows
/// the claimed mark where the button was.
/// </summary>
public class AchievementElement : Behaviour
{
    public static readonly Vector2 ShowButtonPos = new(300, 40);

    public Image? rank;
    public Text? title;
    public Text? info;
    public Slider? slider;
    public Text? nowValue;
    public Text? maxValue;
    public Button? button;
    public Image? icon;
    public Text? profit;
    public RectTransform? RectTransformButtonGet;
    public RectTransform? RectTransformImageFinish;
    /// <summary>The claim button's word and the claimed mark's word, in the run's language.</summary>
    public Text? textGet;
    public Text? textClaimed;

    public string ID = "";
    public AchievementData data;

    private bool wired;

    private void Wire()
    {
        if (wired) return;
        wired = true;
        button?.onClick.AddListener(GetReward);
        var texts = ResourceStation.LoadJson<LocalizationTable>();
        var font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, texts.FontName());
        foreach (var (label, key) in new[] { (textGet, "Button_Get"), (textClaimed, "Ach_Claimed") })
        {
            if (label is null) continue;
            if (font is not null) label.font = font;
            label.text = texts.LocalizationText(key);
        }
    }

    public void SetData(string id, AchievementData data)
    {
        Wire();
        ID = id;
        this.data = data;
        if (rank is not null) rank.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.achievement, string.Format("trophy_{0}", data.Rank));
        var texts = ResourceStation.LoadJson<LocalizationTable>();
        var font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, texts.FontName());
        if (title is not null)
        {
            if (font is not null) title.font = font;
            title.text = texts.LocalizationText(data.LocalName ?? "");
        }
        if (info is not null)
        {
            if (font is not null) info.font = font;
            info.text = FormatInfo(texts.LocalizationText(data.LocalInfo ?? ""), data.Times);
        }
        if (maxValue is not null) maxValue.text = data.Times.ToString();
        if (slider is not null) { slider.minValue = 0; slider.maxValue = data.Times; }
        if (profit is not null) profit.text = UsefullMethod.MoneyString4Digit(data.ProfitValue);
        if (icon is not null)
        {
            var name = data.ProfitType switch { 101 => "gem_s", 1 => "coin_s", _ => null };
            icon.sprite = name is null ? null : ResourceStation.LoadAsset<Sprite>(eBundle.achievement, name);
            icon.enabled = icon.sprite is not null;
            if (icon.sprite is not null) icon.SetNativeSize();
        }
        Refresh();
    }

    /// <summary>A description with a placeholder other than {0} would throw; it is shown as it stands instead.</summary>
    private static string FormatInfo(string text, long times)
    {
        try { return string.Format(text, times); }
        catch (FormatException)
        {
            Log.Warning($"Achievement text \"{text}\" takes only {{0}}");
            return text;
        }
    }

    public void Refresh()
    {
        var manager = AchievementManager.Instance;
        long v = manager.NowValue((eAchievementType)data.Type);
        if (slider is not null) slider.value = v;
        if (nowValue is not null) nowValue.text = string.Format("{0}", Math.Min(v, data.Times));
        var state = manager.AchievementState(ID);
        if (button is not null) button.interactable = state == eAchievementState.Achieved;
        bool claimed = state == eAchievementState.Completed;
        if (RectTransformImageFinish is not null) RectTransformImageFinish.anchoredPosition = claimed ? ShowButtonPos : GUIBase.HIDE_POS;
        if (RectTransformButtonGet is not null) RectTransformButtonGet.anchoredPosition = claimed ? GUIBase.HIDE_POS : ShowButtonPos;
    }

    /// <summary>Claims the goal; the gem that flies to the counter is the same for money rewards.</summary>
    public void GetReward()
    {
        if (button is not null) button.interactable = false;
        AchievementManager.Instance.Complete(ID, data);
        MusicSystem.Instance.PlaySound(SoundName.LevelUp);
        var gem = ResourceStation.PoolSpawn<FlyGem>(eBundle.particle, "ParticleFlyGem", null);
        var start = button is not null ? button.transform.position : transform.position;
        var target = UISystem.Instance.GemGroupPosition();
        gem?.TargetMove(start, new Vector3(target.X, target.Y, 0));
    }

    /// <summary>The first tap on the claim button records the achievement tip (whether or not it claims).</summary>
    public void SetTip()
    {
        if (button is null) return;
        EventTriggerListener.Get(button.gameObject).onClick = Action;
    }

    public void Action(GameObject tapped)
    {
        TutorialSystem.Instance.TouchTip(eFeatureTip.Achievement);
        EventTriggerListener.Get(tapped).onClick -= Action;
        UIStation.Canvas<PopupAchievement>()?.SetMode();
    }
}
