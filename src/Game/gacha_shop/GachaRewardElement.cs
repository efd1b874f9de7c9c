/*
 * Fills one item card from a GachaUIData and shows the player's level and count for that item.
 * SetData comes first: it stores the data, picks the sprites and colours, and hides the marks and
 * the level group. ShowLevel then writes the end state at once, or ShowLevelAnimate plays the way
 * from the old values to the new ones; both read the stored data and fill the bar through
 * CountBar. Reset stops the tweens and restores the card's scale and position so it can be shown
 * again.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// An item card of the reveal and the grid: the item's icon on its rank's light and outline, a badge of who or what
/// it belongs to, the "new" and "level up" marks and the level with its count bar.
/// </summary>
public class GachaRewardElement : Behaviour
{
    public static readonly Vector2 LevelGroupPos = new(-240, -270);
    public static readonly Color NewLevelColor = new(255, 121, 0);

    /// <summary>Rank light colours: rank 0 none, then blue, purple and gold.</summary>
    public static readonly Color[] ColorsRank = { Color.Transparent, new(12, 109, 221), new(139, 0, 255), new(255, 233, 35) };

    /// <summary>The count that starts each level and the counts that fill its bar (levels 0 to 5).</summary>
    private static readonly ulong[] LevelStart = { 0, 1, 3, 8, 28, 128 };
    /// <summary>
    /// Each start plus its span is the next start, for example 8 + 20 = 28, so the two tables must
    /// be changed together.
    /// </summary>
    private static readonly ulong[] LevelSpan = { 1, 2, 5, 20, 100, 100 };

    public RectTransform? RectTransformThis;
    public Image? ImageItemIcon;
    public Image? ImageRankLight;
    public Image? ImageRankOuntLine;
    public Sprite[] SpritesRankOutLine = Array.Empty<Sprite>();
    public Image? ImageCatHead;
    public Image? ImageNew;
    public Image? ImageLvUp;
    public RectTransform? RectTransformLevelGroup;
    public Image? SliderCount;
    public Text? TextCount;
    public RectTransform? RectTransformTextLevelGorup;
    public Text? TextOldLevel;
    public Text? TextNewLevel;
    /// <summary>
    /// Leaves 0 with slope 2 and reaches 1 with slope 0, so the level text starts fast and settles.
    /// </summary>
    public AnimationCurve AnimationCurveLevelMove = new(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));

    /// <summary>
    /// Set by SetData; ShowLevel, ShowLevelAnimate and BoardItem work from it.
    /// </summary>
    public GachaUIData Gacha;

    public RectTransform? RectTransformThisGet => RectTransformThis;

    /// <summary>
    /// Matches case-sensitive parts of the feature string. Items of these kinds get the edit badge
    /// and show no level.
    /// </summary>
    private bool IsBoard(string feature) =>
        feature.Contains("Plate", StringComparison.Ordinal) || feature.Contains("Color", StringComparison.Ordinal) || feature.Contains("BackGround", StringComparison.Ordinal);

    public void SetData(GachaUIData data)
    {
        Gacha = data;
        var items = ResourceStation.LoadJson<ItemTable>();
        var feature = items.Feature(data.ID);
        byte rank = items.Rank(data.ID);
        // The badge is the head of the cat that wears the decoration, or a shared edit or upgrade
        // icon for other items. When no sprite is found the image turns transparent.
        if (ImageCatHead is not null)
        {
            Sprite? head = null;
            if (feature.Contains("CatParts", StringComparison.Ordinal))
            {
                var cats = ResourceStation.LoadJson<CatTable>();
                var cat = cats.DecorationToID(data.ID);
                // A decoration no cat wears has no head badge (and no lookup with a missing cat).
                if (!string.IsNullOrEmpty(cat)) head = ResourceStation.LoadAsset<Sprite>(eBundle.catsprite, cats.Asset(cat) + "_Head");
            }
            else if (IsBoard(feature)) head = ResourceStation.LoadAsset<Sprite>(eBundle.itemsprite, "Edit_Head");
            else head = ResourceStation.LoadAsset<Sprite>(eBundle.itemsprite, "Upgrade_Head");
            ImageCatHead.sprite = head;
            ImageCatHead.color = head is null ? Color.Transparent : Color.White;
        }
        if (ImageItemIcon is not null) ImageItemIcon.sprite = ResourceStation.LoadAsset<Sprite>(eBundle.itemsprite, data.ID);
        // A rank past the end of the sprite array leaves the outline as it was. The native size is
        // taken after the sprite is set because it depends on it.
        if (ImageRankOuntLine is not null && rank < SpritesRankOutLine.Length)
        {
            ImageRankOuntLine.sprite = SpritesRankOutLine[rank];
            ImageRankOuntLine.SetNativeSize();
        }
        if (ImageRankLight is not null) ImageRankLight.color = rank < ColorsRank.Length ? ColorsRank[rank] : Color.Transparent;
        // Parks the group far off to the side instead of deactivating it; the show methods bring
        // it back to LevelGroupPos.
        if (RectTransformLevelGroup is not null) RectTransformLevelGroup.anchoredPosition = new Vector2(100000, 0);
        if (ImageNew is not null) ImageNew.color = Color.Transparent;
        if (ImageLvUp is not null) ImageLvUp.color = Color.Transparent;
    }

    /// <summary>The bar of a level and count: its value and maximum, and the text ("Max" at level 5).</summary>
    public static (float Value, float Max, string Text) CountBar(uint level, ulong count)
    {
        // Also keeps the table lookups below to levels 0 to 4.
        if (level >= 5) return (100, 100, "Max");
        // Counts are unsigned, so a count below the level's start must give 0 rather than wrap
        // round. Level 3 with count 12 gives 12 - 8 = 4 of 20, shown as "4/20".
        ulong value = count > LevelStart[level] ? count - LevelStart[level] : 0;
        ulong max = LevelSpan[level];
        return (value, max, $"{value}/{max}");
    }

    private void SetBar(uint level, ulong count)
    {
        var (value, max, text) = CountBar(level, count);
        // Value and max are floats, so this is a true fraction, and max is at least 1 at every
        // level.
        if (SliderCount is not null) SliderCount.fillAmount = value / max;
        if (TextCount is not null) TextCount.text = text;
    }

    private bool BoardItem => IsBoard(ResourceStation.LoadJson<ItemTable>().Feature(Gacha.ID));

    /// <summary>The card's final state at once.</summary>
    public void ShowLevel()
    {
        // Board items have no level, so the group stays where SetData parked it and both marks
        // stay hidden.
        if (BoardItem) return;
        bool changed = Gacha.NewLevel != Gacha.OldLevel;
        if (ImageNew is not null) ImageNew.color = Gacha.IsNew ? Color.White : Color.Transparent;
        // A new item shows only the "new" mark, even when its level changed too.
        if (ImageLvUp is not null) ImageLvUp.color = !Gacha.IsNew && changed ? Color.White : Color.Transparent;
        if (RectTransformLevelGroup is not null) RectTransformLevelGroup.anchoredPosition = LevelGroupPos;
        // The raised position matches the end of the animated move, so both ways of showing a
        // level change finish alike.
        if (RectTransformTextLevelGorup is not null) RectTransformTextLevelGorup.anchoredPosition = changed ? new Vector2(0, 100) : Vector2.Zero;
        if (TextOldLevel is not null) TextOldLevel.text = Level(Gacha.OldLevel);
        if (TextNewLevel is not null) { TextNewLevel.text = Level(Gacha.NewLevel); TextNewLevel.color = NewLevelColor; }
        SetBar(Gacha.NewLevel, Gacha.NewCount);
    }

    private static string Level(uint level) => $"Lv.{level}";

    /// <summary>The card's level counting up: the bar grows by one, or fills and switches to the new level.</summary>
    public void ShowLevelAnimate()
    {
        if (RectTransformLevelGroup is not null && BoardItem) { RectTransformLevelGroup.anchoredPosition = new Vector2(100000, 0); return; }
        if (ImageNew is not null) ImageNew.color = Color.Transparent;
        if (ImageLvUp is not null) ImageLvUp.color = Color.Transparent;
        if (RectTransformLevelGroup is not null) RectTransformLevelGroup.anchoredPosition = LevelGroupPos;
        var numbers = RectTransformTextLevelGorup;
        if (numbers is not null) numbers.anchoredPosition = Vector2.Zero;
        if (TextOldLevel is not null) TextOldLevel.text = Level(Gacha.OldLevel);
        if (TextNewLevel is not null) { TextNewLevel.text = Level(Gacha.NewLevel); TextNewLevel.color = NewLevelColor; }
        // The completion callbacks use this local, so they keep to this card's data if SetData
        // replaces the field meanwhile.
        var data = Gacha;
        // Same level: the bar moves from the old fraction to the new one, for example 4/20 to 5/20
        // at level 3, and the text changes only when the tween completes.
        if (data.NewLevel == data.OldLevel)
        {
            SetBar(data.OldLevel, data.OldCount);
            if (data.OldLevel >= 5 || SliderCount is null) { SetBar(data.NewLevel, data.NewCount); return; }
            var (to, max, _) = CountBar(data.NewLevel, data.NewCount);
            Tween.To(() => SliderCount.fillAmount, v => SliderCount.fillAmount = v, to / max, 0.25f).SetTarget(this)
                .OnComplete(() => SetBar(data.NewLevel, data.NewCount));
            return;
        }
        // Waits 0.5 s, by which time the 0.25 s bar fill has ended, then moves the numbers up.
        if (numbers is not null) GachaTweens.AnchoredYTo(numbers, 100, 0.5f).SetEase(AnimationCurveLevelMove).SetDelay(0.5f);
        SetBar(data.OldLevel, data.OldCount);
        if (SliderCount is null) { SetBar(data.NewLevel, data.NewCount); return; }
        // Fills the old level's bar to the end first; only then does SetBar switch to the new
        // level's count and span.
        Tween.To(() => SliderCount.fillAmount, v => SliderCount.fillAmount = v, 1f, 0.25f).SetTarget(this)
            .OnComplete(() => SetBar(data.NewLevel, data.NewCount));
    }

    public void Reset()
    {
        // Tweens are grouped by target: the bar's under this component, the numbers' under their
        // own rectangle, so each needs its own kill. Killing comes before the restore so that no
        // running tween overwrites the values set below.
        Tween.KillTweensOf(this);
        transform.KillTweens();
        if (RectTransformTextLevelGorup is not null) RectTransformTextLevelGorup.KillTweens();
        transform.localScale = Vector3.One;
        if (transform is RectTransform rect) rect.anchoredPosition = Vector2.Zero;
    }
}
