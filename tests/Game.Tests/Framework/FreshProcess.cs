using CatTarvo;
using Engine.Core;

namespace Game.Tests.Framework;

/// <summary>What a new process of the game has before its boot scene runs: empty caches, the loading flags at their
/// start values, no saved-game facade, tutorial or screen-ratio system left from before, the game's scenes registered.</summary>
internal static class FreshProcess
{
    public static void Enter()
    {
        ResourceStation.ResetAll();
        SceneLoader.Initializing = true;
        PlayerPrefsSystem.IsLoading = false;
        PlayerPrefsSystem.IsDelete = false;
        Singleton<PlayerDataSystem>.ResetInstance();
        Singleton<TutorialSystem>.ResetInstance();
        Singleton<DpiRatioSystem>.ResetInstance();
        GameScenes.Register();
    }
}
