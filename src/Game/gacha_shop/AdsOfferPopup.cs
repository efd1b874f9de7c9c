using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// What the balloon cat's two offers share: a notice's panel, close button and back key, and the video button
/// (pressed and released sprites; the offer runs on release). The reward arrives only from a video
/// watched to its end; a video that fails, is closed early or never comes leaves the offer open.
/// </summary>
public abstract class AdsOfferPopup : NoticePopup
{
    public GameObject? GameObjectButtonAds;
    public Image? ImageVideo;
    /// <summary>Released, pressed.</summary>
    public Sprite[] SpritesVideo = Array.Empty<Sprite>();

    private bool adsSetUp;

    protected override void SetUp()
    {
        base.SetUp();
        if (adsSetUp) return;
        adsSetUp = true;
        if (GameObjectButtonAds is not null)
        {
            var listener = EventTriggerListener.Get(GameObjectButtonAds);
            listener.onDown += _ => SetVideoSprite(1);
            listener.onUp += _ => DoAdsUp();
        }
    }

    /// <summary>The analytics hook of asking for the video.</summary>
    protected abstract void WatchAdsHook();

    /// <summary>The reward, paid when the video was watched to its end.</summary>
    protected abstract void Grant();

    public void DoAdsUp()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        SetVideoSprite(0);
        WatchAdsHook();
        AdsSystem.Instance.ShowRewardVideo(new AdsCallBack { RewardedEvent = Grant });
    }

    /// <summary>The close button and the back key.</summary>
    public void DoClose() => ButtonNo();

    private void SetVideoSprite(int index)
    {
        if (ImageVideo is not null && index < SpritesVideo.Length) ImageVideo.sprite = SpritesVideo[index];
    }
}
