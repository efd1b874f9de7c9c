using System.Collections;
using Engine.Platform.Services;

namespace CatTarvo;

/// <summary>
/// The advertisement glue. For now only its start-up set-up, which the boot routine waits for; the offers that
/// show videos come with the shop features.
/// </summary>
public class AdsSystem : SingletonMono<AdsSystem>
{
    protected override void Awake() => DontDestroyOnLoad(gameObject);

    /// <summary>Sets the advertisement service up; done in its first step.</summary>
    public IEnumerator Init()
    {
        PlatformServices.Ads.Init();
        yield break;
    }
}
