/*
 * Opens an expedition's reward and plays its reveal. Show binds the button once, then SetReward
 * takes the credit from DespatchSystem, fills the texts and balls and leaves them at scale zero.
 * ShowRewards then runs as a timed coroutine and scales up whatever SetReward left active, so
 * active flags and zero scales must be set before it starts. Doget, reached from the button or the
 * back key, ends the visit.
 */
using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The expedition's reward: credited the moment the popup opens (see <see cref="DespatchSystem.CreditReward"/>),
/// then revealed: the title, the money and gems popping in, and one gacha ball per kept pull that opens into its
/// item card. Its button closes it and puts the expedition back to its offers.
/// </summary>
public class PopupDespatchReward : GUIBase
{
    /// <summary>
    /// With both amounts present, money sits 75 above the centre line and gems 75 below; a lone
    /// amount uses OnePos.
    /// </summary>
    public static readonly Vector3 CoinPos = new(30, 75, 0);
    public static readonly Vector3 GemPos = new(30, -75, 0);
    public static readonly Vector3 OnePos = new(30, 0, 0);
    public const float IfGachaFixed = 125;

    public RectTransform? RectTransformPopupGroup;
    public UIAnimator? AnimatorTitle;
    public Text? TextCoin;
    public Text? TextGem;
    public RectTransform? RectTransformGacha;
    public GameObject? ButtonGet;
    /// <summary>
    /// Reused between openings: entry i shows pull i, and the list only grows.
    /// </summary>
    public readonly List<ElementDespatchReward> ElementDespatchRewards = new();

    /// <summary>What the last opening credited.</summary>
    public DespatchCredit? Credit { get; private set; }

    /// <summary>
    /// Show runs SetUp on each opening; without this flag every reopening would add another click
    /// handler and one click would run Doget several times.
    /// </summary>
    private bool started;
    private IDisposable? reveal;

    private void SetUp()
    {
        if (started) return;
        started = true;
        if (ButtonGet is not null) EventTriggerListener.Get(ButtonGet).onClick += _ => Doget();
    }

    public override void Show()
    {
        base.Show();
        SetUp();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        SetReward();
    }

    /// <summary>
    /// This asks DespatchSystem for the credit itself, so calling it is more than a redraw.
    /// </summary>
    public void SetReward()
    {
        var credit = DespatchSystem.Instance.CreditReward();
        Credit = credit;
        SetAmount(TextCoin, credit.Money);
        SetAmount(TextGem, credit.Gem);
        bool both = credit.Money != 0 && credit.Gem != 0;
        // Any pull raises the amounts by 125 to make room for the balls: money and gems together
        // go to y 200 and 50, a lone amount to y 125.
        var lift = credit.Keys.Length > 0 ? new Vector3(0, IfGachaFixed, 0) : Vector3.Zero;
        if (TextCoin is not null) TextCoin.transform.localPosition = (both ? CoinPos : OnePos) + lift;
        if (TextGem is not null) TextGem.transform.localPosition = (both ? GemPos : OnePos) + lift;

        for (int i = 0; i < credit.Keys.Length; i++)
        {
            var element = Element(i);
            // Null means there is no parent or the template did not load; the remaining pulls get
            // no ball, though Credit still holds them.
            if (element is null) break;
            element.gameObject.SetActive(true);
            element.SetReward(credit.Keys[i], credit.Records[i], i);
            element.transform.localScale = Vector3.Zero;
        }
        // Balls left from a larger reward are switched off: after five pulls, a reward of two
        // hides entries 2 to 4, and ShowRewards skips them.
        for (int i = credit.Keys.Length; i < ElementDespatchRewards.Count; i++) ElementDespatchRewards[i].gameObject.SetActive(false);
        if (ButtonGet is not null) ButtonGet.transform.localScale = Vector3.Zero;
        // An earlier reveal still running would scale the same objects on its old timing, so it is
        // stopped first.
        reveal?.Dispose();
        reveal = Timing.Run(ShowRewards());
    }

    private static void SetAmount(Text? text, ulong amount)
    {
        if (text is null) return;
        text.text = UsefullMethod.MoneyString4Digit(amount);
        text.gameObject.SetActive(amount != 0);
        text.transform.localScale = Vector3.Zero;
    }

    /// <summary>
    /// Adds balls until the index exists; the caller counts up from 0, so one call adds at most
    /// one.
    /// </summary>
    private ElementDespatchReward? Element(int index)
    {
        while (ElementDespatchRewards.Count <= index)
        {
            if (RectTransformGacha is null) return null;
            var e = UIStation.LoadElement<ElementDespatchReward>("ElementDespatchReward", RectTransformGacha);
            if (e is null) return null;
            e.transform.localPosition = Vector3.Zero;
            e.transform.localEulerAngles = Vector3.Zero;
            ElementDespatchRewards.Add(e);
        }
        return ElementDespatchRewards[index];
    }

    /// <summary>
    /// Each item starts 0.2 s after the one before while its 0.5 s scaling still runs, so they
    /// overlap. Money, gems and three balls bring the button after 0.2 + 0.4 + 0.6 + 1.5 = 2.7 s;
    /// an empty reward brings it after 0.2 s.
    /// </summary>
    public IEnumerator ShowRewards()
    {
        AnimatorTitle?.Play("Show", 0, 0);
        yield return new WaitForSeconds(0.2f);
        foreach (var text in new[] { TextCoin, TextGem })
        {
            if (text is null || !text.gameObject.activeSelf) continue;
            text.transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack);
            yield return new WaitForSeconds(0.2f);
        }
        bool any = false;
        foreach (var e in ElementDespatchRewards)
        {
            if (!e.gameObject.activeSelf) continue;
            any = true;
            e.transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack);
            yield return new WaitForSeconds(0.2f);
        }
        if (any) yield return new WaitForSeconds(1.5f);
        ButtonGet?.transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack);
    }

    public void Doget()
    {
        Hide();
        DespatchSystem.Instance.SetState(eDespatchStateNow.Idle);
    }

    public override void EscapeDo() => Doget();
}
