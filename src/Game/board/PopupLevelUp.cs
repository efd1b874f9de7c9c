using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Popup "PopupLevelUp": the new player level and what it brought (new platforms and gems; above level 35 only
/// gems). The OK button comes once the rewards have popped in; the back key waits for it too. Closing lets the
/// next queued popup in, plays an interstitial from level 10 on and runs the feature-tip check.
/// </summary>
public class PopupLevelUp : GUIBase
{
    public RectTransform? RectTransformRewardPlatform;
    public RectTransform? RectTransformRewardGem;
    public UIAnimator? AnimatorLevelUp;
    public GameObject? GameObjectButtonCheck;
    public RectTransform? RectTransformButtonCheck;
    public Text? TextLevel;

    public bool IsPlaying;
    public int currentLevel;

    public const int INTERSTITIAL_AD_MIN_LEVEL = 10;
    public const int LAST_PLATFORM_LEVEL = 35;
    public Vector2 RewardPlatform_SHOWPOS = new(-255, 40);
    public Vector2 RewardGem_SHOWPOS = new(255, 40);
    public Vector2 RewardPlatform_2_SHOWPOS = new(0, 40);
    public Vector2 ButtonCheck_SHOWPOS = new(0, -375);

    public const float ICON_DELAY = 0.3f, ICON_SCALE_TIME = 0.35f;

    private bool wired;

    /// <summary>The level the popup announces.</summary>
    public int Level => currentLevel;

    protected override void Start() => Wire();

    private void Wire()
    {
        if (wired) return;
        wired = true;
        if (GameObjectButtonCheck != null) EventTriggerListener.Get(GameObjectButtonCheck).onClick += DoClose;
    }

    /// <summary>The queue action: the first parameter is the new level.</summary>
    public static void ShowLevel(object[] parameters)
    {
        var popup = UIStation.Canvas<PopupLevelUp>();
        if (popup is null) return; // logged; the station released the queue entry
        popup.Show((int)parameters[0]);
    }

    public void Show(int level)
    {
        Wire();
        base.Show();
        currentLevel = level;
        if (TextLevel != null) TextLevel.text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (RectTransformButtonCheck != null) RectTransformButtonCheck.anchoredPosition = HIDE_POS;
        if (RectTransformRewardPlatform != null) { RectTransformRewardPlatform.KillTweens(); RectTransformRewardPlatform.localScale = Vector3.Zero; }
        if (RectTransformRewardGem != null) { RectTransformRewardGem.KillTweens(); RectTransformRewardGem.localScale = Vector3.Zero; }
        AnimatorLevelUp?.Play("Show");
        MusicSystem.Instance.PlaySound(SoundName.LevelUp);
        IsPlaying = true;
        StartCoroutine(level <= LAST_PLATFORM_LEVEL ? Level_2_35() : Level_36_More());
    }

    public IEnumerator Level_2_35()
    {
        if (RectTransformRewardPlatform != null) RectTransformRewardPlatform.anchoredPosition = RewardPlatform_SHOWPOS;
        if (RectTransformRewardGem != null) RectTransformRewardGem.anchoredPosition = RewardGem_SHOWPOS;
        yield return new WaitForSeconds(ICON_DELAY);
        if (RectTransformRewardPlatform != null) yield return RectTransformRewardPlatform.ScaleTo(1f, ICON_SCALE_TIME);
        if (RectTransformRewardGem != null) yield return RectTransformRewardGem.ScaleTo(1f, ICON_SCALE_TIME);
        ShowCheck();
    }

    public IEnumerator Level_36_More()
    {
        // No platforms are added above level 35: the gem alone, centred.
        if (RectTransformRewardGem != null) RectTransformRewardGem.anchoredPosition = RewardPlatform_2_SHOWPOS;
        yield return new WaitForSeconds(ICON_DELAY);
        if (RectTransformRewardGem != null) yield return RectTransformRewardGem.ScaleTo(1f, ICON_SCALE_TIME);
        ShowCheck();
    }

    public void ShowCheck()
    {
        if (RectTransformButtonCheck != null) RectTransformButtonCheck.anchoredPosition = ButtonCheck_SHOWPOS;
        IsPlaying = false;
    }

    public override void EscapeDo()
    {
        if (IsPlaying) return;
        DoClose(null);
    }

    public void DoClose(GameObject? _)
    {
        if (!isOpen) return;
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
        if (UIStation.HasInstance && UIStation.Instance.IsLiningUp(eUI.LevelUp)) UIStation.Instance.RemoveAction(eUI.LevelUp);
        if (currentLevel >= INTERSTITIAL_AD_MIN_LEVEL) AdsSystem.Instance.ShowInterstitialAd();
        // The tip check and the close check belong to the game scene's controller; a developer scene has none.
        if (!GameSystem.HasInstance) return;
        TutorialSystem.Instance.CheckTip();
        GameSystem.Instance.ClosePopupCheck();
    }
}
