using Engine.Core;

namespace CatTarvo;

/// <summary>
/// The tutorial's progress and the feature tips reached. For now it only takes them from the saved game at start.
/// </summary>
public class TutorialSystem : Singleton<TutorialSystem>
{
    private eTutorialStep tiroStep;
    private eFeatureTip featureTip;

    public eTutorialStep TiroStep => tiroStep;
    public eFeatureTip FeatureTip => featureTip;

    public void Initialize(PlayerData playerData)
    {
        Log.Error($"TiroStep = {playerData.TiroStep}");
        Log.Error($"FeatureTip = {playerData.FeatureTip}");
        tiroStep = playerData.TiroStep;
        featureTip = playerData.FeatureTip;
    }
}
