using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Platform.Services;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Asks the player to rate the game and sends them to its store page. Once they have rated it never shows again:
/// a later request closes it at once, which frees its queue entry. Every way out records the rate tip, so the
/// feature tips stop queueing it. The star sprites are ordered idle, lit.
/// </summary>
public class PopupRate : GUIBase
{
    /// <summary>How long the lit stars stay on screen after the store page was asked for.</summary>
    public const float CloseDelay = 0.25f;

    private static readonly float[] StarScales = { 0.65f, 0.85f, 1f, 0.85f, 0.65f };

    public RectTransform? RectTransformPopupGroup;

    /// <summary>The stars' ease: a quick overshoot that settles.</summary>
    public AnimationCurve AnimationCurveScale = new(
        new Keyframe(0f, 0f, 0f, 3f),
        new Keyframe(0.6f, 1.15f, 0f, 0f),
        new Keyframe(1f, 1f, 0f, 0f));

    public RectTransform[] RectTransformsStar = Array.Empty<RectTransform>();
    public GameObject? GameObjectButtonRate;
    public Image? ImageStarL;
    public Image? ImageStarR;
    public Sprite[] SpritesStar = Array.Empty<Sprite>();
    public GameObject? GameObjectButtonX;

    private bool setUp;

    /// <summary>The queue's action for this popup.</summary>
    public static void PopShow(object[] args) => UIStation.Canvas<PopupRate>()?.Show();

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        if (GameObjectButtonRate is not null)
        {
            var listener = EventTriggerListener.Get(GameObjectButtonRate);
            listener.onDown += _ => Press();
            listener.onUp += _ => Release();
        }
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += _ => Close();
    }

    public override void Show()
    {
        if (PlayerPrefsSystem.IsRate)
        {
            Hide();
            return;
        }
        SetUp();
        base.Show();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup, () => { });
        SetStars(0);
        foreach (var star in RectTransformsStar)
        {
            if (star is null) continue;
            star.KillTweens();
            star.localScale = Vector3.Zero;
        }
        StartCoroutine(StarRoutine());
    }

    private IEnumerator StarRoutine()
    {
        MusicSystem.Instance.PlaySound(SoundName.Rate);
        yield return new WaitForSeconds(0.3f);
        for (int i = 0; i < RectTransformsStar.Length && i < StarScales.Length; i++)
        {
            var star = RectTransformsStar[i];
            if (star is not null) star.ScaleTo(StarScales[i], 0.1f).SetEase(AnimationCurveScale);
            yield return new WaitForSeconds(0.15f);
        }
    }

    public void Press() => SetStars(1);

    public void Release()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        TutorialSystem.Instance.TouchTip(eFeatureTip.RatePop);
        PlayerPrefsSystem.IsRate = true;
        SetStars(1);
        PlatformServices.StorePage.Open();
        StartCoroutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(CloseDelay);
        Hide();
    }

    public void Close()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        TutorialSystem.Instance.TouchTip(eFeatureTip.RatePop);
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        UIStation.Instance.RemoveAction(eUI.Rate);
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
        TutorialSystem.Instance.TouchTip(eFeatureTip.RatePop);
    }

    public override void EscapeDo() => Close();

    private void SetStars(int index)
    {
        if (index >= SpritesStar.Length) { Log.Warning($"The rate popup has no star sprite {index}"); return; }
        if (ImageStarL is not null) ImageStarL.sprite = SpritesStar[index];
        if (ImageStarR is not null) ImageStarR.sprite = SpritesStar[index];
    }
}
