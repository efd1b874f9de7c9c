/*
 * Drives one item of the reveal at a time, from Show to the call of PopupGachaShow.ShowGacha that
 * moves on. Show resets the stage and drops the capsule; once it rests, a tap runs OpenGacha,
 * which starts the Reveal routine. Reveal brings in the card, then the result panel, and moves on
 * after a wait. Skip can replace that routine with the shorter NextAfterSkip. IsOpen, IsFinish and
 * IsSkip record how far the item has come, and the coroutine fields hold the waits that must be
 * stopped before another path takes over.
 */
using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The capsule stage of the reveal: a capsule drops in and bounces, waits for a tap, opens into its item's card
/// and result panel, then the reveal moves on. The capsule is a picture per animation number (closed and open)
/// rocked and burst by tweens. A skip tap while it opens shows the result at once.
/// </summary>
public class GachaElement : Behaviour
{
    /// <summary>Item rank to capsule animation number.</summary>
    public static readonly Dictionary<byte, int> animationName = new() { [0] = 1, [1] = 2, [2] = 5, [3] = 4 };
    /// <summary>
    /// Serves as an animation number, not as a rank: Show gives it to a holiday item whatever rank
    /// the item table holds.
    /// </summary>
    public const int XmasItemRank = 6;

    /// <summary>How long the result stays before the next item, and after a skip.</summary>
    public const float NextWait = 2.5f, SkipWait = 1.5f;

    public PopupGachaShow? PopupGachaShow;
    public RectTransform? TransformGacha;
    public Image? ImageCapsule;
    public Image? ImageCapsuleOpen;
    public Image? ImageGlow;
    public Sprite[] SpritesCapsule = Array.Empty<Sprite>();
    public Sprite[] SpritesCapsuleOpen = Array.Empty<Sprite>();
    public Image? ImageTouch;
    public Image? ImageSkip;
    public Image? ImageDropSmoke;
    /// <summary>
    /// The first curve starts flat and ends steep, so the capsule speeds up into the ground; the
    /// second starts steep and ends flat, so each later move slows to a stop.
    /// </summary>
    public AnimationCurve AnimationCurveGachaDrop1 = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2.5f, 0f));
    public AnimationCurve AnimationCurveGachaDrop2 = new(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
    public RectTransform? RectTransformTipsHand;
    public RectTransform? RectTransformCardSlot;
    public RectTransform? RectTransformResultSlot;

    public GachaRewardElement? GachaRewardElement;
    public GachaResult? GachaResult;
    public GachaUIData Gacha;
    public byte Rank;
    public int AnimationNumber;
    public bool IsOpen, IsFinish, IsSkip;

    /// <summary>
    /// In order these hold Reveal, NextAfterSkip and ShowHand; null means there is nothing to stop.
    /// </summary>
    private Coroutine? DisposableWait, DisposableWaitNext, TipsHandCoroutine;
    private bool setUp;

    /// <summary>
    /// Called from each Show but does its work once, since a second pass would add the tap handlers
    /// again and one tap would then count twice.
    /// </summary>
    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        if (ImageTouch is not null) EventTriggerListener.Get(ImageTouch.gameObject).onClick += _ => OpenGacha();
        if (ImageSkip is not null) EventTriggerListener.Get(ImageSkip.gameObject).onClick += _ => Skip();
        // Loads the card only when none is assigned and there is a slot to hold it; the result
        // panel below follows the same rule.
        if (GachaRewardElement is null && RectTransformCardSlot is not null)
        {
            GachaRewardElement = UIStation.LoadElement<GachaRewardElement>("GachaRewardElement", RectTransformCardSlot, Vector2.Zero);
            if (GachaRewardElement is not null) GachaRewardElement.transform.localScale = Vector3.One;
        }
        if (GachaResult is null && RectTransformResultSlot is not null)
            GachaResult = UIStation.LoadElement<GachaResult>("GachaResult", RectTransformResultSlot, Vector2.Zero);
        // The popup is looked up when the button is tapped, so it may be assigned after this
        // set-up.
        if (GachaResult is not null) GachaResult.OnCheck = () => PopupGachaShow?.Hide();
    }

    /// <summary>
    /// Without a popup the stage counts as holding a single item, which turns off both the timed
    /// wait in Reveal and the skip of an unfinished opening.
    /// </summary>
    private int ItemsLength => PopupGachaShow?.ItemsLength() ?? 1;

    public void Show(GachaUIData data)
    {
        SetUp();
        // A wait left from the previous item would otherwise fire during this one and move the
        // reveal on too early.
        DestroyCoroutine();
        Gacha = data;
        var items = ResourceStation.LoadJson<ItemTable>();
        Rank = items.Rank(data.ID);
        bool holiday = ResourceStation.LoadJson<LimitedTimeItemTable>().IsLimitedTimeItem(PlayerDataSystem.Instance.StageNow, PopupGachaStart.HolidayID, data.ID);
        // A rank outside 0 to 3 has no capsule of its own; it shows the plain one.
        AnimationNumber = holiday ? XmasItemRank : animationName.TryGetValue(Rank, out var n) ? n : 1;
        // Needs AnimationNumber from the step above, because the closed sprite is picked by it.
        PlayIdle();

        if (GachaRewardElement is not null)
        {
            GachaRewardElement.SetData(data);
            GachaRewardElement.Reset();
            // Zero scale keeps the card out of sight until Reveal grows it to full size.
            GachaRewardElement.transform.localScale = Vector3.Zero;
        }
        IsOpen = IsFinish = IsSkip = false;
        // The two touch images trade places: the closed capsule takes the tap now, and OpenGacha
        // hands touches over to the skip image.
        if (ImageTouch is not null) ImageTouch.raycastTarget = true;
        if (ImageSkip is not null) ImageSkip.raycastTarget = false;
        GachaResult?.Clear();

        // Without a capsule transform there is no drop and no hand, but IsMoving is then false, so
        // a tap can still open the item.
        if (TransformGacha is null) return;
        // Old tweens must go before the position is set, or one still running would pull the
        // capsule away from its start height.
        TransformGacha.KillTweens();
        TransformGacha.localPosition = new Vector3(0, 3000, 0);
        if (RectTransformTipsHand is not null) RectTransformTipsHand.anchoredPosition = GUIBase.HIDE_POS;
        // Each move starts the next on completion: down from 3000 to 0 in 0.5 s, up to 300 in 0.25
        // s, then to rest at 50 in 0.125 s. The capsule therefore lands after about 0.875 s, with
        // a puff at the end of each move.
        GachaTweens.LocalYTo(TransformGacha, 0, 0.5f).SetEase(AnimationCurveGachaDrop1).OnComplete(() =>
        {
            Puff();
            GachaTweens.LocalYTo(TransformGacha, 300, 0.25f).SetEase(AnimationCurveGachaDrop2).OnComplete(() =>
            {
                Puff();
                GachaTweens.LocalYTo(TransformGacha, 50, 0.125f).SetEase(AnimationCurveGachaDrop2).OnComplete(() =>
                {
                    Puff();
                    TipsHandCoroutine = StartCoroutine(ShowHand());
                });
            });
        });
    }

    /// <summary>
    /// Started only after the last bounce, so the hint appears about 2.4 seconds after Show unless
    /// a tap or a new item stops it first.
    /// </summary>
    private IEnumerator ShowHand()
    {
        yield return new WaitForSeconds(1.5f);
        if (RectTransformTipsHand is not null) RectTransformTipsHand.anchoredPosition = new Vector2(120, 50);
        TipsHandCoroutine = null;
    }

    /// <summary>
    /// Turns the animation number into a position in both sprite arrays. Rank 2 has number 5 and so
    /// uses index 3, rank 3 has number 4 and uses index 2, and a holiday item has number 6 and uses
    /// index 4. Reordering the arrays means changing this mapping.
    /// </summary>
    private int SpriteIndex => AnimationNumber switch { 1 => 0, 2 => 1, 4 => 2, 5 => 3, 6 => 4, _ => 0 };

    /// <summary>"Idle": the closed capsule, gently rocking.</summary>
    private void PlayIdle()
    {
        if (ImageCapsule is not null)
        {
            // An array too short for the index leaves the image without a sprite instead of
            // throwing.
            ImageCapsule.sprite = SpriteIndex < SpritesCapsule.Length ? SpritesCapsule[SpriteIndex] : null;
            ImageCapsule.color = Color.White;
            var t = ImageCapsule.transform;
            t.KillTweens();
            t.localEulerAngles = new Vector3(0, 0, -6);
            t.localScale = Vector3.One;
            // Swings between -6 and 6 degrees without end, so PlayOpen has to kill this tween
            // before it straightens the capsule.
            t.LocalRotateTo(new Vector3(0, 0, 6), 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        if (ImageCapsuleOpen is not null) ImageCapsuleOpen.color = Color.Transparent;
        if (ImageGlow is not null) { ImageGlow.color = Color.Transparent; ImageGlow.transform.KillTweens(); }
    }

    /// <summary>"Open": the closed capsule gives way to the open one and a burst of light.</summary>
    private void PlayOpen()
    {
        if (ImageCapsule is not null)
        {
            ImageCapsule.transform.KillTweens();
            ImageCapsule.transform.localEulerAngles = Vector3.Zero;
            ImageCapsule.color = Color.Transparent;
        }
        if (ImageCapsuleOpen is not null)
        {
            ImageCapsuleOpen.sprite = SpriteIndex < SpritesCapsuleOpen.Length ? SpritesCapsuleOpen[SpriteIndex] : null;
            ImageCapsuleOpen.color = Color.White;
            ImageCapsuleOpen.transform.localScale = new Vector3(0.8f, 0.8f, 1);
            ImageCapsuleOpen.transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
        }
        if (ImageGlow is not null)
        {
            ImageGlow.color = Color.White;
            ImageGlow.transform.localScale = new Vector3(0.3f, 0.3f, 1);
            ImageGlow.transform.ScaleTo(1.2f, 0.5f).SetEase(Ease.OutQuad);
        }
    }

    private void Puff()
    {
        if (ImageDropSmoke is null) return;
        var t = ImageDropSmoke.transform;
        // Puffs can follow each other within 0.125 s while one lasts 0.4 s, so the running scale
        // tween is stopped before the next begins.
        t.KillTweens();
        ImageDropSmoke.color = Color.White;
        t.localScale = new Vector3(0.6f, 0.6f, 1);
        t.ScaleTo(1.3f, 0.4f);
        ImageDropSmoke.FadeTo(0, 0.4f);
    }

    /// <summary>
    /// True during the drop and its bounces; OpenGacha uses it to ignore taps before the capsule
    /// rests.
    /// </summary>
    private bool IsMoving => TransformGacha is not null && TransformGacha.IsTweening();

    /// <summary>The tap on the capsule: opens it once it has landed.</summary>
    public void OpenGacha()
    {
        // The open test also stops a second tap from starting a second Reveal.
        if (IsOpen || IsMoving) return;
        if (TipsHandCoroutine is not null) StopCoroutine(TipsHandCoroutine);
        TipsHandCoroutine = null;
        if (RectTransformTipsHand is not null) RectTransformTipsHand.anchoredPosition = GUIBase.HIDE_POS;
        MusicSystem.Instance.PlaySound(SoundName.GachaOpen);
        PlayOpen();
        // Must run before Reveal starts, because Reveal reads SmokeTime to know how long to wait.
        GachaResult?.PlaySmoke();
        IsOpen = true;
        if (ImageTouch is not null) ImageTouch.raycastTarget = false;
        if (ImageSkip is not null) ImageSkip.raycastTarget = true;
        // A new item shows only the "new" mark, even if its level differs too; the level mark
        // needs a changed level on an item already owned.
        if (Gacha.IsNew) GachaResult?.AnimatorNew?.Play("Show");
        else if (Gacha.NewLevel != Gacha.OldLevel) GachaResult?.AnimatorLvUp?.Play("Show");
        DisposableWait = StartCoroutine(Reveal());
    }

    private IEnumerator Reveal()
    {
        // Waits for the rest of the burst plus 0.15 s, about 0.5 s after a tap; without a result
        // panel only the 0.15 s remain.
        yield return new WaitForSeconds((GachaResult?.SmokeTime ?? 0) + 0.15f);
        var card = GachaRewardElement;
        var curves = PopupGachaShow;
        if (card is not null)
        {
            var t = card.transform.ScaleTo(1f, 0.6f);
            if (curves is not null) t.SetEase(curves.AnimationCurveItemShow);
            var m = GachaTweens.LocalYTo((RectTransform)card.transform, 300, 0.42f);
            if (curves is not null) m.SetEase(curves.AnimationCurveItemShowMove);
        }
        // Matches the card's 0.6 s growth, so the text comes when the card has its full size.
        yield return new WaitForSeconds(0.6f);
        IsFinish = true;
        GachaResult?.Show(Gacha, Rank);
        card?.ShowLevelAnimate();
        // With several items the result stays for NextWait; a single item goes straight on to
        // ShowGacha.
        if (ItemsLength > 1) yield return new WaitForSeconds(NextWait);
        // Cleared before moving on, so that a DestroyCoroutine reached from ShowGacha does not
        // stop this routine while it is still running.
        DisposableWait = null;
        PopupGachaShow?.ShowGacha();
    }

    /// <summary>The skip image, which only takes touches once the capsule is open.</summary>
    public void Skip()
    {
        if (!IsOpen) return;
        // The result is already up, so the tap only cuts the remaining wait short. The pending
        // routine is stopped first, or it would call ShowGacha a second time.
        if (IsFinish)
        {
            StopWait(ref DisposableWait);
            if (IsSkip) StopWait(ref DisposableWaitNext);
            PopupGachaShow?.ShowGacha();
            return;
        }
        // A second tap after a skip moves on without waiting for the rest of SkipWait.
        if (IsSkip)
        {
            StopWait(ref DisposableWaitNext);
            PopupGachaShow?.ShowGacha();
            return;
        }
        // A single item has nothing to hurry on to, so its opening plays out in full.
        if (ItemsLength <= 1) return;
        IsSkip = true;
        // Ends Reveal before it can show the result again or move on by itself; NextAfterSkip now
        // does the moving on.
        StopWait(ref DisposableWait);
        GachaRewardElement?.Reset();
        GachaRewardElement?.ShowLevelAnimate();
        GachaResult?.SkipShow(Gacha, Rank);
        DisposableWaitNext = StartCoroutine(NextAfterSkip());
    }

    private IEnumerator NextAfterSkip()
    {
        yield return new WaitForSeconds(SkipWait);
        DisposableWaitNext = null;
        PopupGachaShow?.ShowGacha();
    }

    /// <summary>
    /// Takes the field by reference so that stopping and clearing happen together; a null handle is
    /// accepted, so callers need not test first.
    /// </summary>
    private void StopWait(ref Coroutine? wait)
    {
        if (wait is not null) StopCoroutine(wait);
        wait = null;
    }

    /// <summary>Stops every wait of the stage (the reveal moves on or closes).</summary>
    public void DestroyCoroutine()
    {
        StopWait(ref DisposableWait);
        StopWait(ref DisposableWaitNext);
        StopWait(ref TipsHandCoroutine);
    }

    public void ShowCheckButton(bool show) => GachaResult?.ShowCheckButton(show);
}
