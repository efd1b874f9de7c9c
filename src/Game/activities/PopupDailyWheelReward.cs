/*
 * Shows the prize the wheel stopped on and pays it when the player takes it. Show stores the index
 * and cat ID, SetReward draws the prize and marks it pending, and SendReward clears that mark,
 * pays and hides. Hide then reads the mark to tell the two endings apart: cleared means paid and
 * the wheel stays open, still set means the popup was closed untaken and the wheel closes with it.
 */
using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// Pays the wheel's prize. The prize stays saved as pending until it is taken: closing keeps it (and closes the
/// wheel, whose next opening offers it at once), and a cat or a gift box on a full board waits for room.
/// </summary>
public class PopupDailyWheelReward : GUIBase
{
    public const int SpeedUpSeconds = 300;
    public const float GemSortingDelay = 1.2f;

    /// <summary>The gems of the prize indices 0, 2 and 4.</summary>
    public static readonly IReadOnlyDictionary<int, uint> Gems = new Dictionary<int, uint> { [0] = 50, [2] = 20, [4] = 10 };

    public RectTransform? RectTransformPopupGroup;
    public GameObject? GameObjectButtonGet;
    public GameObject? GameObjectButtonRewardX;
    public Image? ImageRewardItemIcon;
    public Sprite? SpriteRewardBall;
    public Sprite? SpriteRewardGift;
    public Image? ImageCount;
    public Sprite[] SpritesCount = Array.Empty<Sprite>();
    public Text? TextReward;
    public string RewardCatID = "";
    public int RewardIndex;

    private bool started;

    private static PlayerDataSystem Data => PlayerDataSystem.Instance;

    protected override void Start() => SetUp();

    private void SetUp()
    {
        if (started) return;
        started = true;
        if (GameObjectButtonGet is not null) EventTriggerListener.Get(GameObjectButtonGet).onClick += _ => DoGet();
        if (GameObjectButtonRewardX is not null) EventTriggerListener.Get(GameObjectButtonRewardX).onClick += _ => DoCloseReward();
    }

    public void Show(int index, string rewardCatID)
    {
        SetUp();
        base.Show();
        if (RectTransformPopupGroup is not null) UIStation.Instance.ShowPopupScale(RectTransformPopupGroup);
        // Stored before SetReward runs, because the cat prize reads RewardCatID for its icon and
        // name.
        RewardCatID = rewardCatID ?? "";
        RewardIndex = index;
        SetReward(index);
    }

    public void SetReward(int index)
    {
        var texts = ResourceStation.LoadJson<LocalizationTable>();
        string text = "";
        Sprite? icon = null;
        Sprite? count = null;
        if (Gems.TryGetValue(index, out uint gems))
        {
            icon = ResourceStation.LoadAsset<Sprite>(eBundle.itemsprite, UsefullMethod.ITEM_ID_FREEGEM);
            // The sprite grows with the amount: 50 gems use entry 3, 20 gems entry 2 and 10 gems
            // entry 1, while entry 0 belongs to the speed-up.
            count = Count(index == 0 ? 3 : index == 2 ? 2 : 1);
            text = string.Format(texts.LocalizationText("Wheel_Gem"), gems);
            // This override has two ways out: ResetGemSortingLayer lifts it 1.2 seconds after the
            // gems are taken, and DoCloseReward lifts it at once.
            UISystem.Instance.OverrideCanvasGemGroup(true);
        }
        else if (index == 1)
        {
            icon = SpriteRewardBall;
            count = Count(0);
            text = string.Format(texts.LocalizationText("Wheel_SpeedUp"), SpeedUpSeconds / 60, texts.LocalizationText("Minute"));
        }
        else if (index == 3)
        {
            var cats = ResourceStation.LoadJson<CatTable>();
            icon = RewardCatID.Length > 0 ? ResourceStation.LoadAsset<Sprite>(eBundle.catsprite, cats.Asset(RewardCatID)) : null;
            text = RewardCatID.Length > 0 ? Data.GetCatDisplayName(RewardCatID) : "";
        }
        else
        {
            icon = SpriteRewardGift;
            text = texts.LocalizationText("Wheel_GiftBox");
        }
        if (ImageCount is not null)
        {
            ImageCount.sprite = count;
            // Cats and gift boxes have no count sprite, and neither does an index past the end of
            // SpritesCount, so the image is made transparent for them.
            ImageCount.color = new Color(255, 255, 255, count is null ? 0 : 255);
            if (count is not null) ImageCount.SetNativeSize();
        }
        if (TextReward is not null)
        {
            TextReward.text = text;
            TextReward.font = ResourceStation.LoadAsset<FontAsset>(eBundle.font, texts.FontName()) ?? TextReward.font;
        }
        if (ImageRewardItemIcon is not null)
        {
            ImageRewardItemIcon.sprite = icon;
            ImageRewardItemIcon.SetNativeSize();
        }
        // Hide relies on this mark. It repeats what the wheel stored when it stopped, and nothing
        // is saved to disk by this method itself.
        Data.SetDailyWheelSaveGift(PopupDailyWheel.GiftOf(index));
    }

    private Sprite? Count(int i) => i < SpritesCount.Length ? SpritesCount[i] : null;

    public void DoGet()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonYes);
        SendReward(RewardIndex);
    }

    // NOTE: the pending prize is cleared before it is paid: the payout saves the game (gems, a placed cat or box),
    // and that save must not keep the prize pending as well, or a kill right after would pay it twice.
    public void SendReward(int index)
    {
        if (Gems.TryGetValue(index, out uint gems))
        {
            Data.SetDailyWheelSaveGift(DailyWheelSaveGift.None);
            var gem = ResourceStation.PoolSpawn<FlyGem>(eBundle.particle, "ParticleFlyGem", null);
            if (gem != null && GameObjectButtonGet is not null)
            {
                var target = UISystem.Instance.GemGroupPosition();
                gem.TargetMove(GameObjectButtonGet.transform.position, new Vector3(target.X, target.Y, 0));
            }
            // Run on RoutineHost and not on this popup, since Hide follows right after and the
            // delay has to outlast it.
            RoutineHost.Run(ResetGemSortingLayer());
            ValueSystem.Instance.FreeGem += gems;
        }
        else if (index == 1)
        {
            Data.SetDailyWheelSaveGift(DailyWheelSaveGift.None);
            var now = Clocks.Device.Now;
            var end = Data.GetSpeedUpEndTime();
            // A speed-up that has run out starts again from now and has to be set going; one still
            // active is only lengthened. With 120 seconds left, the new end lies 420 seconds
            // ahead.
            if (end < now)
            {
                Data.SetSpeedUpEndTime(now.AddSeconds(SpeedUpSeconds));
                if (GameSystem.HasInstance) GameSystem.Instance.DoPlaySpeedUp();
            }
            else Data.SetSpeedUpEndTime(end.AddSeconds(SpeedUpSeconds));
            Data.Save();
        }
        else
        {
            var board = PlatformManager.Instance;
            // Checked before the pending mark is cleared: on a full board the method returns with
            // the prize still pending and this popup still open, so the player can try again.
            if (board.IsFull())
            {
                UIStation.Canvas<PopupNoSpace>()?.Show();
                return;
            }
            var empty = board.EmptyLoc();
            // Needs at least one free place, which the check above stands for; with an empty list
            // the clamp bounds would be 0 and -1 and Math.Clamp would throw.
            var loc = empty[Math.Clamp(GameRandom.Range(0, empty.Count), 0, empty.Count - 1)];
            Data.SetDailyWheelSaveGift(DailyWheelSaveGift.None);
            if (index == 3) board.CloneCat(loc, RewardCatID);
            else board.CloneBox(loc, eBoxType.Gift);
            Data.Save();
        }
        Hide();
    }

    private static IEnumerator ResetGemSortingLayer()
    {
        yield return new WaitForSeconds(GemSortingDelay);
        UISystem.Instance.OverrideCanvasGemGroup(false);
    }

    public void DoCloseReward()
    {
        MusicSystem.Instance.PlaySound(SoundName.ButtonNo);
        // No gems fly when the prize is left, so there is no delay to wait for.
        UISystem.Instance.OverrideCanvasGemGroup(false);
        Hide();
    }

    public override void EscapeDo() => DoCloseReward();

    public override void Hide()
    {
        base.Hide();
        // After a payment the mark is None and this block is skipped. Otherwise the tip is shown
        // again and the wheel is hidden if it is open, which leaves the prize for its next
        // opening.
        if (Data.GetDailyWheelSaveGift() != DailyWheelSaveGift.None)
        {
            UISystem.Instance.ShowTipsDailyWheel(true);
            var wheel = UIStation.Canvas<PopupDailyWheel>();
            if (wheel is not null && wheel.IsOpen) wheel.Hide();
        }
        if (GameSystem.HasInstance) GameSystem.Instance.ClosePopupCheck();
    }
}
