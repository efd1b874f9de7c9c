/*
 * Shows the records of a pull as a grid of cards that are kept and reused between shows. Show
 * starts the Total coroutine, which prepares the cards and then pops them in by turns; a tap stops
 * it and FillAtOnce puts the cards in their final state. Both paths end by bringing in the check
 * button, whose click hides the popup. TotalCoroutine links them: once Total clears it, further
 * taps do nothing.
 */
using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>The grid that ends a ten-plus-one: the eleven cards pop in one after another; a tap fills it at once.</summary>
public class PopupGachaFinal : GUIBase
{
    public static readonly Vector2 BUTTON_SHOW_POS = new(-15, 20);
    public const float TweenTimeItem = 0.15f;
    public const float CardScale = 0.45f;

    public RectTransform? Group;
    public RectTransform[] elementPositions = Array.Empty<RectTransform>();
    /// <summary>The cards, made on first use.</summary>
    public GachaRewardElement?[] GachaRewardElements { get; } = new GachaRewardElement?[11];
    public RectTransform? RectTransformButtonCheck;
    public GameObject? GameObjectTouch;
    public GachaUIData[] GachaUIDatas = Array.Empty<GachaUIData>();
    private Coroutine? TotalCoroutine;
    private bool setUp;

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        if (RectTransformButtonCheck is not null) EventTriggerListener.Get(RectTransformButtonCheck.gameObject).onClick += _ => Check();
        if (GameObjectTouch is not null) EventTriggerListener.Get(GameObjectTouch).onClick += _ => FillAtOnce();
    }

    public void Show(GachaUIData[] datas)
    {
        SetUp();
        base.Show();
        if (RectTransformButtonCheck is not null) RectTransformButtonCheck.anchoredPosition = HIDE_POS;
        GachaUIDatas = datas ?? Array.Empty<GachaUIData>();
        if (TotalCoroutine is not null) StopCoroutine(TotalCoroutine);
        TotalCoroutine = StartCoroutine(Total());
    }

    /// <summary>
    /// The smallest of the three lengths keeps each index valid: 11 cards, 11 positions and 5
    /// records give 5.
    /// </summary>
    private int Slots => Math.Min(Math.Min(GachaRewardElements.Length, elementPositions.Length), GachaUIDatas.Length);

    private GachaRewardElement? Card(int i)
    {
        // A card is loaded once and kept; if loading gave null, the next call tries again.
        if (GachaRewardElements[i] is null && Group is not null && elementPositions[i] is not null)
        {
            var card = UIStation.LoadElement<GachaRewardElement>("GachaRewardElement", Group);
            if (card is not null && card.transform is RectTransform rect) rect.anchoredPosition = elementPositions[i].anchoredPosition;
            GachaRewardElements[i] = card;
        }
        return GachaRewardElements[i];
    }

    private IEnumerator Total()
    {
        MusicSystem.Instance.PlaySound(SoundName.WheelReward);
        // Runs past Slots on purpose: with 5 records, cards 5 to 10 are switched off, so none
        // stays from a larger pull.
        for (int i = 0; i < GachaRewardElements.Length && i < elementPositions.Length; i++)
        {
            var card = Card(i);
            if (card is null) continue;
            card.gameObject.SetActive(i < GachaUIDatas.Length);
            if (i < GachaUIDatas.Length) card.SetData(GachaUIDatas[i]);
            // A tween left from an earlier show would overwrite the zero scale set next.
            card.transform.KillTweens();
            card.transform.localScale = Vector3.Zero;
        }
        for (int i = 0; i < Slots; i++)
        {
            var card = GachaRewardElements[i];
            card?.transform.ScaleTo(CardScale, TweenTimeItem).OnComplete(card.ShowLevel);
            // The wait equals the pop time, so cards follow one another: with eleven, the last
            // starts after 1.5 s and the check button comes at about 1.65 s.
            yield return new WaitForSeconds(TweenTimeItem);
        }
        TotalCoroutine = null;
        if (RectTransformButtonCheck is not null) RectTransformButtonCheck.anchoredPosition = BUTTON_SHOW_POS;
    }

    /// <summary>A tap while the cards pop in sets every card at once.</summary>
    public void FillAtOnce()
    {
        if (TotalCoroutine is null) return;
        StopCoroutine(TotalCoroutine);
        TotalCoroutine = null;
        for (int i = 0; i < Slots; i++)
        {
            var card = Card(i);
            if (card is null) continue;
            card.SetData(GachaUIDatas[i]);
            // Stop the pop before setting the scale, or it would go on changing it; ShowLevel is
            // then called here directly.
            card.transform.KillTweens();
            card.transform.localScale = new Vector3(CardScale, CardScale, 1);
            card.ShowLevel();
        }
        if (RectTransformButtonCheck is not null) RectTransformButtonCheck.anchoredPosition = BUTTON_SHOW_POS;
    }

    private void Check()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        Hide();
    }

    public override void Hide()
    {
        // Read before base.Hide, so that hiding a popup that was already closed doesn't restore
        // the counters or run ClosePopupCheck again.
        bool wasOpen = isOpen;
        if (TotalCoroutine is not null) StopCoroutine(TotalCoroutine);
        TotalCoroutine = null;
        base.Hide();
        if (!wasOpen) return;
        PopupGachaShow.RestoreGroups();
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }
}
