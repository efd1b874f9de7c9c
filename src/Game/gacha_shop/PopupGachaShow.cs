using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Reveals the items of a pull one by one on the capsule stage. With more than one item a skip button jumps to
/// the grid of all cards; with one item the result panel's check button closes the reveal.
/// </summary>
public class PopupGachaShow : GUIBase
{
    public static readonly Vector2 BUTTON_Skip_SHOW_POS = new(-15, 20);

    public GachaElement? GachaElement;
    public RectTransform? RectTransformButtonSkip;
    public AnimationCurve AnimationCurveItemShow = new(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(0.6f, 1.15f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
    public AnimationCurve AnimationCurveItemShowMove = new(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));

    public int NowGachaIndex;
    public GachaUIData[] GachaUIDatas = Array.Empty<GachaUIData>();
    private bool setUp;

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        if (RectTransformButtonSkip is not null) EventTriggerListener.Get(RectTransformButtonSkip.gameObject).onClick += _ => SkipButton();
    }

    public void Show(GachaUIData[] datas)
    {
        SetUp();
        base.Show();
        GachaUIDatas = datas ?? Array.Empty<GachaUIData>();
        NowGachaIndex = 0;
        if (RectTransformButtonSkip is not null) RectTransformButtonSkip.anchoredPosition = GachaUIDatas.Length >= 2 ? BUTTON_Skip_SHOW_POS : HIDE_POS;
        ShowGacha();
    }

    public int ItemsLength() => GachaUIDatas.Length;

    /// <summary>The next record on the capsule stage, or past the last the end screen.</summary>
    public void ShowGacha()
    {
        if (NowGachaIndex < GachaUIDatas.Length)
        {
            GachaElement?.Show(GachaUIDatas[NowGachaIndex]);
            NowGachaIndex++;
            return;
        }
        if (RectTransformButtonSkip is not null) RectTransformButtonSkip.anchoredPosition = HIDE_POS;
        if (GachaUIDatas.Length > 1) Hide();
        else GachaElement?.ShowCheckButton(true);
    }

    /// <summary>The skip button: to the grid with several items; with one it opens the capsule.</summary>
    public void SkipButton()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        if (GachaUIDatas.Length > 1)
        {
            if (RectTransformButtonSkip is not null) RectTransformButtonSkip.anchoredPosition = HIDE_POS;
            GachaElement?.DestroyCoroutine();
            Hide();
        }
        else GachaElement?.OpenGacha();
    }

    public override void Hide()
    {
        bool wasOpen = isOpen;
        GachaElement?.DestroyCoroutine();
        base.Hide();
        if (!wasOpen) return;
        if (GachaUIDatas.Length > 1) UIStation.Canvas<PopupGachaFinal>()?.Show(GachaUIDatas);
        else RestoreGroups();
    }

    /// <summary>Back to the main screen's counters above the popups when the daily calendar is under the reveal.</summary>
    internal static void RestoreGroups()
    {
        if (!UIStation.IsOpen(eUI.Daily)) return;
        UISystem.Instance.OverrideCanvasLevelGroup(true);
        UISystem.Instance.OverrideCanvasMoneyGroup(true);
        UISystem.Instance.OverrideCanvasGemGroup(true);
    }
}
