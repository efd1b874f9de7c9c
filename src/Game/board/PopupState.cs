/*
 * Draws three power-up rows from the item counts and levels in PlayerDataSystem, and keeps the
 * gacha button's pictures in step with the holiday season. SetUp wires the taps and registers the
 * popup as a holiday observer; Show then redraws the rows and applies the season's state. Each row
 * goes through ShowPowerUp, where Progress turns a total item count into a position within the
 * current level for both the bar and its caption. OnHolidaySpecial saves the normal button
 * pictures, then either restores them or starts a coroutine that holds the holiday ones until the
 * season ends.
 */
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Loop;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Popup "PopupState": the three power-ups (faster boxes, better boxes, longer offline time) with their levels and
/// the progress toward the next one, and the way to the gacha. A power-up not yet owned is a black silhouette; one
/// that has a level opens its card. The gacha button wears the holiday look while the season runs.
/// </summary>
public class PopupState : NoticePopup, IHolidaySpecialObserver
{
    public Image? ImageIconCloneTime;
    public Text? TextCloneTime;
    public Slider? SliderCloneTime;
    public Text? TextCloneTimeCount;
    public Image? ImageIconCatLevel;
    public Text? TextCatLevel;
    public Slider? SliderCatLevel;
    public Text? TextCatLevelCount;
    public Image? ImageIconMaxAway;
    public Text? TextMaxAway;
    public Slider? SliderMaxAway;
    public Text? TextMaxAwayCount;
    public GameObject? GameObjectButtonGacha;
    public Button? ButtonGacha;
    /// <summary>The holiday picture and its pressed picture.</summary>
    public Sprite[] SpritesButtonGachaEX = Array.Empty<Sprite>();
    /// <summary>
    /// Index 0 is the normal picture and index 1 the pressed one, which may be null. Stays null
    /// until OnHolidaySpecial first finds an image to read.
    /// </summary>
    public Sprite?[]? SpritesDefaultButtonGacha;
    /// <summary>
    /// The running season watch; null when none runs, so OnHolidaySpecial knows whether there is
    /// one to stop.
    /// </summary>
    public Coroutine? HolidaySpecialTimeCouroutine;

    private bool wired;

    protected override void SetUp()
    {
        base.SetUp();
        // The handlers are added with +=, so a second pass would make one tap run them twice. The
        // base set-up above still runs each time.
        if (wired) return;
        wired = true;
        if (ImageIconMaxAway != null) EventTriggerListener.Get(ImageIconMaxAway.gameObject).onClick += DoShowMaxAway;
        if (ImageIconCatLevel != null) EventTriggerListener.Get(ImageIconCatLevel.gameObject).onClick += DoShowBoxLv;
        if (ImageIconCloneTime != null) EventTriggerListener.Get(ImageIconCloneTime.gameObject).onClick += DoShowBoxTime;
        if (GameObjectButtonGacha != null) EventTriggerListener.Get(GameObjectButtonGacha).onClick += DoGemGacha;
        if (UIStation.HasInstance && UIStation.Instance.IsLiningUp(eUI.State)) UIStation.Instance.RemoveAction(eUI.State);
        SpecialEventSystem.Instance.RegisterHolidaySpecial(this);
    }

    public override void Show()
    {
        base.Show();
        ShowCloneTime();
        ShowCloneLevel();
        ShowOffline();
        // Applied on each show because OnHolidaySpecial starts its coroutine only while the object
        // is active; a notice that came while the popup was inactive is caught up here.
        OnHolidaySpecial(SpecialEventSystem.Instance.IsInHolidaySpecial);
    }

    public void ShowCloneTime() => ShowPowerUp(PlayerDataSystem.BoxTimeItemID, ImageIconCloneTime, TextCloneTime, SliderCloneTime, TextCloneTimeCount);
    public void ShowCloneLevel() => ShowPowerUp(PlayerDataSystem.BoxLevelItemID, ImageIconCatLevel, TextCatLevel, SliderCatLevel, TextCatLevelCount);
    public void ShowOffline() => ShowPowerUp(PlayerDataSystem.MaxAwayItemID, ImageIconMaxAway, TextMaxAway, SliderMaxAway, TextMaxAwayCount);

    private void ShowPowerUp(string id, Image? icon, Text? textLevel, Slider? slider, Text? textCount)
    {
        var data = PlayerDataSystem.Instance;
        uint level = (uint)data.CheckStateLevel(id);
        ulong count = data.GetItemCount(id);
        ShowState(level, count, textLevel, slider);
        // The caption takes the progress within the level, while ShowState above takes the total
        // count and works out the progress itself.
        ShowCountText(level, (ulong)Progress(level, count).Value, textCount);
        // Not owned yet: a black silhouette of the icon.
        if (icon != null) icon.color = level == 0 ? Color.Black : Color.White;
    }

    public void ShowState(uint level, ulong count, Text? textLevel, Slider? sliderExp)
    {
        if (textLevel != null) textLevel.text = level.ToString(CultureInfo.InvariantCulture);
        SetSlider(level, count, sliderExp);
    }

    public void ShowCountText(uint level, ulong count, Text? textCount)
    {
        if (textCount != null) textCount.text = CountText(level, count);
    }

    internal static void SetSlider(uint level, ulong count, Slider? slider)
    {
        if (slider == null) return;
        var (max, value) = Progress(level, count);
        // The range goes in before the value, so the value is never set against the previous
        // level's bounds.
        slider.minValue = 0;
        slider.maxValue = max;
        slider.value = value;
    }

    /// <summary>The bar toward the next level: its maximum (the items the next level needs) and the items already had
    /// toward it; the top level shows a full bar.</summary>
    public static (float Max, float Value) Progress(uint level, ulong count)
    {
        float c = count;
        // The count is a running total, so the needs of the levels already passed are taken off.
        // With needs of 3 and 5 for the first two levels, for example, a total of 10 at level 2
        // leaves 10 - 3 - 5 = 2 toward the third.
        return level switch
        {
            0 => (PlayerDataSystem.StateLv1Need, c),
            1 => (PlayerDataSystem.StateLv2Need, c - PlayerDataSystem.StateLv1Need),
            2 => (PlayerDataSystem.StateLv3Need, c - PlayerDataSystem.StateLv1Need - PlayerDataSystem.StateLv2Need),
            3 => (PlayerDataSystem.StateLv4Need, c - PlayerDataSystem.StateLv1Need - PlayerDataSystem.StateLv2Need - PlayerDataSystem.StateLv3Need),
            4 => (PlayerDataSystem.StateLv5Need, c - PlayerDataSystem.StateLv1Need - PlayerDataSystem.StateLv2Need - PlayerDataSystem.StateLv3Need - PlayerDataSystem.StateLv4Need),
            _ => (PlayerDataSystem.StateLv5Need, PlayerDataSystem.StateLv5Need),
        };
    }

    /// <summary>"value/need", or "Max" at the top level; <paramref name="value"/> is the bar's value.</summary>
    public static string CountText(uint level, ulong value) => level >= 5
        ? "Max"
        : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, Progress(level, 0).Max);

    public void DoShowBoxTime(GameObject? _) => ShowInfo(PlayerDataSystem.BoxTimeItemID);
    public void DoShowBoxLv(GameObject? _) => ShowInfo(PlayerDataSystem.BoxLevelItemID);
    public void DoShowMaxAway(GameObject? _) => ShowInfo(PlayerDataSystem.MaxAwayItemID);

    private static void ShowInfo(string id)
    {
        // A power-up at level 0 does not react to the tap: no sound and no card.
        if (PlayerDataSystem.Instance.CheckStateLevel(id) == 0) return;
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        UIStation.Canvas<PopupPowerUpInfo>()?.Show(id);
    }

    public void DoGemGacha(GameObject? _)
    {
        AnalyticsSystem.PowerUpUI_GoIAP();
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        UIStation.Canvas<PopupIAP_PRO>()?.Show(null, eIAPContent.Gacha);
    }

    /// <summary>The close button (the back key does the same).</summary>
    public void DoClose(GameObject? _) => ButtonNo();

    public void OnHolidaySpecial(bool isInHolidaySpecial)
    {
        var image = ButtonGacha?.image ?? GameObjectButtonGacha?.GetComponent<Image>();
        // Saved once, before the holiday pictures are first put on; reading them later could store
        // the holiday look as the default.
        if (SpritesDefaultButtonGacha is null && image != null)
            SpritesDefaultButtonGacha = new[] { image.sprite, ButtonGacha?.spriteState.pressedSprite };
        // A repeated notice replaces the running watch, so two coroutines never compete for the
        // button.
        if (HolidaySpecialTimeCouroutine != null) { StopCoroutine(HolidaySpecialTimeCouroutine); HolidaySpecialTimeCouroutine = null; }
        if (!isInHolidaySpecial) { ReturenDefaultButtonGacha(); return; }
        if (gameObject.activeInHierarchy) HolidaySpecialTimeCouroutine = StartCoroutine(HolidaySpecialTime());
    }

    public void ReturenDefaultButtonGacha()
    {
        // With nothing saved there is nothing to restore, and the button keeps its present look.
        if (SpritesDefaultButtonGacha is null) return;
        SetGachaSprites(SpritesDefaultButtonGacha[0], SpritesDefaultButtonGacha[1]);
    }

    private IEnumerator HolidaySpecialTime()
    {
        // Needs both pictures, normal then pressed. With fewer the button keeps its look, but the
        // wait below still runs.
        if (SpritesButtonGachaEX.Length >= 2) SetGachaSprites(SpritesButtonGachaEX[0], SpritesButtonGachaEX[1]);
        while (SpecialEventSystem.Instance.IsInHolidaySpecial) yield return null;
        ReturenDefaultButtonGacha();
        HolidaySpecialTimeCouroutine = null;
    }

    private void SetGachaSprites(Sprite? normal, Sprite? pressed)
    {
        var image = ButtonGacha?.image ?? GameObjectButtonGacha?.GetComponent<Image>();
        // The size follows the new picture, since the normal and holiday ones may differ in
        // dimensions.
        if (image != null) { image.sprite = normal; image.SetNativeSize(); }
        if (ButtonGacha != null)
        {
            // Read, changed and written back whole, so the button's other state pictures are kept.
            var state = ButtonGacha.spriteState;
            state.pressedSprite = pressed;
            ButtonGacha.spriteState = state;
        }
    }
}
