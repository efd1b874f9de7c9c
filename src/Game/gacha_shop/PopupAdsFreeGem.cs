using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The balloon cat's gem offer: 4 to 8 free gems, rolled each time it opens, for a rewarded video. The gems fly
/// from the panel to the gem counter.
/// </summary>
public class PopupAdsFreeGem : AdsOfferPopup
{
    public const uint MinGem = 4, MaxGem = 8;

    public Image? ImageRewardItemIcon;
    /// <summary>The pictures of 4, 5, 6, 7 and 8 gems.</summary>
    public Sprite[] SpritesGems = Array.Empty<Sprite>();
    public uint RewardGem;

    public override void Show()
    {
        RewardGem = Math.Clamp((uint)(GameRandom.Range(40, 90) / 10), MinGem, MaxGem);
        if (ImageRewardItemIcon is not null && SpritesGems.Length > 0)
            ImageRewardItemIcon.sprite = SpritesGems[Math.Min((int)(RewardGem - MinGem), SpritesGems.Length - 1)];
        base.Show();
    }

    protected override void WatchAdsHook() => AnalyticsSystem.WatchAds_BallonCatGem();

    protected override void Grant() => AdsCallBackFreeGem();

    public void AdsCallBackFreeGem()
    {
        MusicSystem.Instance.PlaySound(SoundName.WheelReward);
        AnalyticsSystem.FinishAds_BallonCatGem();
        ValueSystem.Instance.FreeGem += RewardGem;
        Hide();
        var start = RectTransformPopupGroup is not null ? RectTransformPopupGroup.position : Vector3.Zero;
        var target = UISystem.Instance.GemGroupPosition();
        ResourceStation.PoolSpawn<FlyGem>(eBundle.particle, "ParticleFlyGem", null)?.TargetMove(start, new Vector3(target, 0));
    }
}
