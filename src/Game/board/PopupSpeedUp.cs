/*
 * Runs one banner animation as a single coroutine. Show puts the parts in their start state, sets
 * the playing flag and starts PlaySpeedUp, which brings the band, label and ball in, waits for the
 * ball's figure to finish, sends them out and calls Hide. ResetScreen defines the start state and
 * is used both before and after a run.
 */
using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Loop;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Popup "PopupSpeedUp": the banner of a speed-up boost that starts. A band opens, the 2X label flies in while a
/// ball rolls across, then both leave and the banner closes itself. No buttons, no back key, not queued.
/// </summary>
public class PopupSpeedUp : GUIBase
{
    public RectTransform? RectTransformBack;
    public RectTransform? RectTransform2X;
    /// <summary>
    /// Slow start, fast end: at 0.4 of the time (0.1 s of 0.25 s) the label has covered 0.1 of the
    /// way, 300 of the 3000 units from x 250 to -2750.
    /// </summary>
    public AnimationCurve AnimationCurveMoveOut = new(new Keyframe(0f, 0f), new Keyframe(0.4f, 0.1f), new Keyframe(1f, 1f));
    public Transform? TransformSpeedUpBall;
    public Figure? ArmatureComponentSpeedUpBall;

    public static readonly Vector3 StartBackScale = new(1, 0, 1);
    public static readonly Vector2 Start2XPos = new(3250, -145);
    public static readonly Vector2 Stop2XPos = new(250, -145);
    public static readonly Vector2 End2XPos = new(-2750, -145);
    public const float DurationTween = 0.25f;

    private bool playing;

    // A first show comes before the first start: the banner already playing keeps its motion.
    protected override void Start()
    {
        if (!playing) ResetScreen();
    }

    public override void Show()
    {
        base.Show();
        ResetScreen();
        playing = true;
        StartCoroutine(PlaySpeedUp());
    }

    public void ResetScreen()
    {
        // Tweens are killed before the values are written, or one still running would overwrite
        // the start state.
        if (RectTransformBack != null) { RectTransformBack.KillTweens(); RectTransformBack.localScale = StartBackScale; }
        if (RectTransform2X != null) { Tween.KillTweensOf(RectTransform2X); RectTransform2X.anchoredPosition = Start2XPos; }
        if (TransformSpeedUpBall is RectTransform ball) ball.anchoredPosition = HIDE_POS;
        else if (TransformSpeedUpBall != null) TransformSpeedUpBall.localPosition = new Vector3(HIDE_POS, 0);
    }

    private IEnumerator PlaySpeedUp()
    {
        RectTransformBack?.ScaleYTo(1f, DurationTween);
        // The band's tween is not awaited itself; this wait of the same length holds the label
        // back until the band is open.
        yield return new WaitForSeconds(DurationTween);
        MoveLabel(Stop2XPos, null);
        if (TransformSpeedUpBall is RectTransform ball) ball.anchoredPosition = Vector2.Zero;
        else if (TransformSpeedUpBall != null) TransformSpeedUpBall.localPosition = Vector3.Zero;
        // Played without looping because the wait below ends only when the figure stops playing.
        ArmatureComponentSpeedUpBall?.Play("roll", loop: false);
        while (ArmatureComponentSpeedUpBall != null && ArmatureComponentSpeedUpBall.IsPlaying()) yield return null;
        MoveLabel(End2XPos, AnimationCurveMoveOut);
        RectTransformBack?.ScaleYTo(0f, DurationTween);
        yield return new WaitForSeconds(DurationTween);
        ResetScreen();
        Hide();
    }

    private void MoveLabel(Vector2 to, AnimationCurve? ease)
    {
        var label = RectTransform2X;
        if (label == null) return;
        // The target set here is what lets KillTweensOf in ResetScreen find this tween.
        var tween = Tween.To(() => label.anchoredPosition, v => label.anchoredPosition = v, to, DurationTween).SetTarget(label);
        if (ease != null) tween.SetEase(ease);
    }

    public override void Hide()
    {
        playing = false;
        base.Hide();
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }
}
