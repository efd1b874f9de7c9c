/*
 * Fills and clears the text panel for one item at a time. GachaElement calls Clear when a capsule
 * drops in, PlaySmoke when it opens and Show once the card has grown; a skipped opening uses
 * SkipShow instead. Clear comes before each Show, because Show leaves the badge alone for ranks
 * without one. The start time kept by PlaySmoke is what SmokeTime measures from, and the reveal
 * paces itself by that value.
 */
using System.Globalization;
using Engine.Core;
using Engine.Loop;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The text panel under the opened capsule: the rank badge, the item's name, its kind and what it does at its
/// level, the "new" and "level up" marks, and (for a single item) the check button that closes the reveal.
/// </summary>
public class GachaResult : Behaviour
{
    public static readonly Vector2 BUTTON_Check_SHOW_POS = new(0, -865);

    /// <summary>How long the opening burst plays before the card comes.</summary>
    public const float SmokeLength = 0.35f;

    public Image? ParticleGachaSmoke;
    public UIAnimator? AnimatorNew;
    public UIAnimator? AnimatorLvUp;
    public Text? TextItemName;
    public Text? TextItemFeature;
    public Text? TextItemTips;
    public Image? ImageRank;
    public Sprite[] SpritesRank = Array.Empty<Sprite>();
    public RectTransform? RectTransformButtonCheck;
    public Text? TextCheck;

    public Action? OnCheck;
    /// <summary>
    /// Negative means no burst is running, and SmokeTime is then 0. Otherwise SmokeTime is what is
    /// left of SmokeLength: 0.1 s after the start it gives 0.25, and from 0.35 s on it stays at 0.
    /// </summary>
    private float smokeStarted = -1;
    private bool setUp;

    /// <summary>
    /// Both Clear and Show call this, so the panel works whichever comes first; the flag keeps the
    /// button's handler from being added twice.
    /// </summary>
    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        if (RectTransformButtonCheck is not null) EventTriggerListener.Get(RectTransformButtonCheck.gameObject).onClick += _ => Check();
        foreach (var animator in new[] { AnimatorNew, AnimatorLvUp })
        {
            // Clips are built only for an animator that lacks a "Show" state, so one that already
            // has its own keeps it.
            if (animator is null || animator.HasState("Show")) continue;
            // "Wait" holds alpha at 0, which is how Clear hides a mark.
            animator.clips.Add(new UIAnimationClip { name = "Wait", length = 0.1f, tracks = { new UIAnimationTrack("", UIAnimationProperty.Alpha, Key(0, 0)) } });
            // The mark fades in within 0.15 s while it shrinks from double size to 0.9 and settles
            // at 1.
            animator.clips.Add(new UIAnimationClip
            {
                name = "Show", length = 0.4f,
                tracks =
                {
                    new UIAnimationTrack("", UIAnimationProperty.Alpha, Key(0, 0), Key(0.15f, 1)),
                    new UIAnimationTrack("", UIAnimationProperty.ScaleX, Key(0, 2), Key(0.25f, 0.9f), Key(0.4f, 1)),
                    new UIAnimationTrack("", UIAnimationProperty.ScaleY, Key(0, 2), Key(0.25f, 0.9f), Key(0.4f, 1)),
                },
            });
        }
    }

    private static UIAnimationKey Key(float time, float value) => new() { time = time, value = value };

    /// <summary>The smoke's current playback time, which the reveal waits out.</summary>
    public float SmokeTime => smokeStarted < 0 ? 0 : Math.Max(0, SmokeLength - (Time.time - smokeStarted));

    public void PlaySmoke()
    {
        // Set before the image test, so the reveal keeps the same pause when there is no smoke
        // picture.
        smokeStarted = Time.time;
        if (ParticleGachaSmoke is null) return;
        var t = ParticleGachaSmoke.transform;
        t.KillTweens();
        ParticleGachaSmoke.color = Color.White;
        t.localScale = new Vector3(0.4f, 0.4f, 1);
        t.ScaleTo(1.4f, SmokeLength);
        ParticleGachaSmoke.FadeTo(0, SmokeLength);
    }

    /// <summary>
    /// Resetting the start time makes SmokeTime 0 at once, and the picture is made transparent
    /// instead of being left half faded.
    /// </summary>
    private void StopSmoke()
    {
        smokeStarted = -1;
        if (ParticleGachaSmoke is null) return;
        ParticleGachaSmoke.transform.KillTweens();
        ParticleGachaSmoke.color = Color.Transparent;
    }

    public void Clear()
    {
        // Comes first because the "Wait" clip played below may be created here.
        SetUp();
        if (ImageRank is not null) { ImageRank.sprite = null; ImageRank.color = Color.Transparent; }
        foreach (var text in new[] { TextItemName, TextItemFeature, TextItemTips }) if (text is not null) text.text = "";
        AnimatorNew?.Play("Wait");
        AnimatorLvUp?.Play("Wait");
        ShowCheckButton(false);
    }

    public void Show(GachaUIData data, byte rank)
    {
        SetUp();
        // Rank 0 has no badge, and neither has a rank beyond the sprite array; the image then
        // stays as Clear left it, transparent.
        if (ImageRank is not null && rank < SpritesRank.Length && rank != 0)
        {
            ImageRank.sprite = SpritesRank[rank];
            ImageRank.color = Color.White;
            ImageRank.SetNativeSize();
        }
        MusicSystem.Instance.PlaySound(rank is 2 or 3 ? SoundName.EpicWin : SoundName.NewCat);
        var loc = ResourceStation.LoadJson<LocalizationTable>();
        var font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, loc.FontName());
        // When the language's font cannot be loaded, the texts keep the font they have.
        foreach (var text in new[] { TextItemName, TextItemFeature, TextItemTips }) if (text is not null && font is not null) text.font = font;
        var items = ResourceStation.LoadJson<ItemTable>();
        if (TextItemName is not null) TextItemName.text = loc.LocalizationText(items.LocalName(data.ID));
        var (feature, tips) = Texts(items.Feature(data.ID), rank, (int)data.NewLevel, loc);
        if (TextItemFeature is not null) TextItemFeature.text = feature;
        if (TextItemTips is not null)
        {
            TextItemTips.text = tips;
            var t = TextItemTips.transform;
            // The panel is reused, so a growth left from the previous item is stopped and undone
            // before this one is decided.
            t.KillTweens();
            t.localScale = Vector3.One;
            // After a level change the effect text grows to 1.25 half a second later and stays so
            // until the next Show.
            if (data.NewLevel != data.OldLevel) t.ScaleTo(1.25f, 0.25f).SetDelay(0.5f);
        }
    }

    /// <summary>The kind text and the effect text of an item at a level, by its feature (first match).</summary>
    public static (string Feature, string Tips) Texts(string feature, byte rank, int level, LocalizationTable loc)
    {
        // Formats twice: the kind completes the localization key, then the value goes into the
        // text found under that key.
        string Tip(string kind, double value) =>
            string.Format(CultureInfo.InvariantCulture, loc.LocalizationText(string.Format(CultureInfo.InvariantCulture, LocalizationKeys.Gacha_Tips_Format, kind)), value);
        // The tests run in order and the first match wins, so a feature naming two kinds gets the
        // earlier one. A rank 2 decoration at level 4 gives 4 × 3 = 12 as its value.
        if (feature.Contains("CatParts", StringComparison.Ordinal)) return (loc.LocalizationText("Feature_CatParts"), Tip("CatParts", MathCatPer(rank, level)));
        // Level 3 gives 12 here, while the two box kinds below show the level itself.
        if (feature.Contains("MaxAway", StringComparison.Ordinal)) return (loc.LocalizationText("Feature_MaxAway"), Tip("MaxAway", level * 4));
        if (feature.Contains("BoxTime", StringComparison.Ordinal)) return (loc.LocalizationText("Feature_BoxTime"), Tip("BoxTime", level));
        if (feature.Contains("BoxLv", StringComparison.Ordinal)) return (loc.LocalizationText("Feature_BoxLv"), Tip("BoxLv", level));
        // These kinds have a name but no effect text, so the level plays no part.
        foreach (var kind in new[] { "Plate", "Color", "BackGround" })
            if (feature.Contains(kind, StringComparison.Ordinal)) return (loc.LocalizationText("Feature_" + kind), "");
        // An unknown feature leaves both texts empty.
        return ("", "");
    }

    /// <summary>A decoration's money bonus in percent at a level: ×0.5, ×1, ×3, ×5 by rank 0 to 3.</summary>
    public static double MathCatPer(byte rank, int level) => rank switch
    {
        0 => level * 0.5,
        1 => level * 1.0,
        2 => level * 3.0,
        3 => level * 5.0,
        _ => 0,
    };

    /// <summary>The result at once (a skipped opening): the smoke stops and the marks play.</summary>
    public void SkipShow(GachaUIData data, byte rank)
    {
        // Stopped before the result is shown, so the burst does not play on over the text.
        StopSmoke();
        Show(data, rank);
        AnimatorPlayShow(data);
    }

    /// <summary>
    /// Follows the same choice as OpenGacha: new comes before level up, and an item with neither
    /// plays nothing. Keep the two in step.
    /// </summary>
    public void AnimatorPlayShow(GachaUIData data)
    {
        if (data.IsNew) AnimatorNew?.Play("Show");
        else if (data.NewLevel != data.OldLevel) AnimatorLvUp?.Play("Show");
    }

    public void ShowCheckButton(bool show)
    {
        // The button is hidden by moving it to HIDE_POS, so its object stays active and its
        // handler stays attached.
        if (RectTransformButtonCheck is not null) RectTransformButtonCheck.anchoredPosition = show ? BUTTON_Check_SHOW_POS : GUIBase.HIDE_POS;
        // Font and label are looked up on each showing, so they follow the language set at that
        // time.
        if (show && TextCheck is not null)
        {
            var loc = ResourceStation.LoadJson<LocalizationTable>();
            TextCheck.font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, loc.FontName()) ?? TextCheck.font;
            TextCheck.text = loc.LocalizationText("Button_OK");
        }
    }

    private void Check()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        // GachaElement sets this to close the popup; with nothing assigned the tap only makes its
        // sound.
        OnCheck?.Invoke();
    }
}
