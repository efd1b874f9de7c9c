using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CatTarvo;

/// <summary>
/// What the balloon cat's two offers share: the panel that scales in, the video button (pressed and released
/// sprites, the offer runs on release), the close button and the back key. The reward arrives only from a video
/// watched to its end; a video that fails, is closed early or never comes leaves the offer open.
/// </summary>
public abstract class AdsOfferPopup : GUIBase
{
    public RectTransform? RectTransformPopupGroup;
    public GameObject? GameObjectButtonAds;
    public Image? ImageVideo;
    /// <summary>Released, pressed.</summary>
    public Sprite[] SpritesVideo = Array.Empty<Sprite>();
    public GameObject? GameObjectButtonX;

    private bool setUp;

    protected override void Start() => SetUp();

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        if (GameObjectButtonAds is not null)
        {
            var listener = EventTriggerListener.Get(GameObjectButtonAds);
            listener.onDown += _ => SetVideoSprite(1);
            listener.onUp += _ => DoAdsUp();
        }
        if (GameObjectButtonX is not null) EventTriggerListener.Get(GameObjectButtonX).onClick += _ => DoClose();
    }

    public override void Show()
    {
        SetUp();
        base.Show();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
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

    public void DoClose()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }

    public override void EscapeDo() => DoClose();

    private void SetVideoSprite(int index)
    {
        if (ImageVideo is not null && index < SpritesVideo.Length) ImageVideo.sprite = SpritesVideo[index];
    }
}
