/*
 * Shows what a mini-game round won and restores the main screen when it closes. The queue calls
 * PopShow, which unpacks the amounts for Show; Show fills the texts, raises the counters and
 * starts WaitTweenEnd, which later brings in the button. Hide undoes what Show changed outside the
 * popup, so every counter override set in Show needs its counterpart there. It pays nothing
 * itself.
 */
using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The result of a mini-game round: the coins and gems won (already credited by the game's end). The main screen's
/// counters are drawn above it while it is open, a gem flies to the gem counter when gems were won, and the yes
/// button comes a second after the panel has scaled in. Closing brings the stage music back.
/// </summary>
public class PopupMiniGameFinal : GUIBase
{
    public static readonly Vector2 ButtonYesShowPos = new(0, -180);
    public const float ButtonDelay = 1f;

    public RectTransform? RectTransformPopupGroup;
    public Text? TextProfitCoin;
    public Text? TextProfitGem;
    public RectTransform? RectTransformImageIconGem;
    public GameObject? GameObjectButtonYes;
    public RectTransform? RectTransformButtonYes;

    private ulong profitCoin;
    private uint profitGem;
    private bool setUp;
    /// <summary>
    /// Kept so that a new opening can stop the wait of the previous one.
    /// </summary>
    private Coroutine? waitTweenEnd;

    public ulong ProfitCoin
    {
        get => profitCoin;
        set { profitCoin = value; if (TextProfitCoin is not null) TextProfitCoin.text = UsefullMethod.MoneyString4Digit(value); }
    }

    public uint ProfitGem
    {
        get => profitGem;
        set { profitGem = value; if (TextProfitGem is not null) TextProfitGem.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture); }
    }

    /// <summary>The queue's action: the arguments are the coins (ulong) and gems (uint) won.</summary>
    public static void PopShow(object[] args)
    {
        // The type test is exact: boxed 500UL and 3u give 500 and 3, but a boxed int 500 does not
        // match and counts as 0, as does a missing argument.
        ulong coins = args.Length > 0 && args[0] is ulong c ? c : 0;
        uint gems = args.Length > 1 && args[1] is uint g ? g : 0;
        UIStation.Canvas<PopupMiniGameFinal>()?.Show(coins, gems);
    }

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        if (GameObjectButtonYes is not null) EventTriggerListener.Get(GameObjectButtonYes).onClick += _ => DoClose();
    }

    /// <summary>
    /// An overload beside the parameterless Show, which it calls through base; only this one sets
    /// the amounts and starts the button's wait.
    /// </summary>
    public void Show(ulong getProfitCoin, uint getProfitGem)
    {
        SetUp();
        base.Show();
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Mini-game won {getProfitCoin} coins and {getProfitGem} gems"));
        ProfitCoin = getProfitCoin;
        ProfitGem = getProfitGem;
        var ui = UISystem.Instance;
        // Hide switches these three overrides off again.
        ui.OverrideCanvasLevelGroup(true);
        ui.OverrideCanvasMoneyGroup(true);
        ui.OverrideCanvasGemGroup(true);
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        MusicSystem.Instance.PlayMiniGameSound(MiniGameSoundName.NewCat);
        MusicSystem.Instance.MiniGameBGMFadeOut(1f);
        // The button is parked at HIDE_POS before the coroutine starts, since WaitTweenEnd is what
        // moves it back.
        if (RectTransformButtonYes is not null) RectTransformButtonYes.anchoredPosition = HIDE_POS;
        // A wait left from an earlier opening would otherwise bring the button in ahead of this
        // opening's delay.
        StopCoroutine(waitTweenEnd);
        waitTweenEnd = StartCoroutine(WaitTweenEnd());
    }

    /// <summary>
    /// Checks once a frame until the panel stops tweening, so the gem starts from the icon's
    /// settled position and the delay counts from the end of the scaling. Without a panel it goes
    /// straight on.
    /// </summary>
    public IEnumerator WaitTweenEnd()
    {
        while (RectTransformPopupGroup is not null && RectTransformPopupGroup.IsTweening()) yield return null;
        // Reads the property when the tween ends, not the argument given to Show; zero gems send
        // no gem flying but the button still comes.
        if (ProfitGem != 0 && RectTransformImageIconGem is not null)
            ResourceStation.PoolSpawn<FlyGem>(eBundle.particle, "ParticleFlyGem", null)?.TargetMove(RectTransformImageIconGem.position, new Vector3(UISystem.Instance.GemGroupPosition(), 0));
        yield return new WaitForSeconds(ButtonDelay);
        if (RectTransformButtonYes is not null) RectTransformButtonYes.anchoredPosition = ButtonYesShowPos;
    }

    public void DoClose()
    {
        MusicSystem.Instance.PlayMiniGameSound(MiniGameSoundName.ButtonYes);
        Hide();
    }

    /// <summary>
    /// The yes button and the back key both end here through DoClose. The queue entry is removed
    /// and the music and counters are restored before ClosePopupCheck runs, so that check sees this
    /// popup already finished.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        UIStation.Instance.RemoveAction(eUI.MiniGameFinal);
        MusicSystem.Instance.BGMFadeIn(1f);
        var ui = UISystem.Instance;
        ui.OverrideCanvasLevelGroup(false);
        ui.OverrideCanvasMoneyGroup(false);
        ui.OverrideCanvasGemGroup(false);
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }

    public override void EscapeDo() => DoClose();
}
