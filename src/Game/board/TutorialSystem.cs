using Engine.Core;

namespace CatTarvo;

/// <summary>
/// The tutorial's progress and the feature tips reached. For now it takes them from the saved game at start and records feature tips as they are reached.
/// </summary>
public class TutorialSystem : Singleton<TutorialSystem>
{
    private eTutorialStep tiroStep;
    private eFeatureTip featureTip;

    public eTutorialStep TiroStep => tiroStep;
    public eFeatureTip FeatureTip => featureTip;

    /// <summary>True when every bit of <paramref name="tip"/> has been reached.</summary>
    public bool HadTip(eFeatureTip tip) => (featureTip & tip) == tip;

    /// <summary>Records <paramref name="tip"/> as reached and saves it with the game; a tip already had is left alone.</summary>
    public void TouchTip(eFeatureTip tip)
    {
        if (HadTip(tip)) return;
        featureTip |= tip;
        PlayerDataSystem.Instance.SetTip(featureTip);
    }

    // Stand-ins until the tutorial itself is built: the members the board calls.
    public bool Finished_T1 => HadTip(eFeatureTip.Finished_T1);
    public void OnToNextStep() => tiroStep += 1;
    public void ShowTutorial(eTutorialStep step, bool showFinger, object fingerPos) { }
    /// <summary>Starts the current step. Stand-in until the tutorial is built.</summary>
    public void PerformCurrStep() { }

    /// <summary>Shows or hides the pointing finger. Stand-in until the tutorial is built.</summary>
    public void SetFinger(bool showFinger, object fingerPos, bool isNormalScale) { }

    /// <summary>Offline boxes come once the dispenser's hint is done.</summary>
    public bool HasOffline => HadTip(eFeatureTip.ClickBoxCloner);

    /// <summary>Reacts to the tips reached. Stand-in until the tutorial is built: nothing yet.</summary>
    public void CheckTip() { }

    /// <summary>Moves the first tutorial on when <paramref name="step"/> is the current step (saved). Stand-in until the tutorial is built: no finger, no next step shown.</summary>
    public void FinishStep(eTutorialStep step)
    {
        if (step != tiroStep) return;
        tiroStep = step + 1;
        PlayerDataSystem.Instance.SetStep(tiroStep);
    }

    public void Initialize(PlayerData playerData)
    {
        Log.Error($"TiroStep = {playerData.TiroStep}");
        Log.Error($"FeatureTip = {playerData.FeatureTip}");
        tiroStep = playerData.TiroStep;
        featureTip = playerData.FeatureTip;
    }
}
