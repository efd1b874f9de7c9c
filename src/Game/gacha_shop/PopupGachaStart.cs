using System.Collections;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The first screen of every pull: it credits all pulled items at once, then drops the capsule machine, shakes it
/// and lets one capsule fly out per item before it hands the records to the reveal. Crediting comes first, so a
/// tap that cuts the animation short, or a crash, never loses an item.
/// </summary>
public class PopupGachaStart : GUIBase
{
    public const float TweenShakeTime = 0.5f;
    public const float WaitNextGachaTime = 0.25f;
    public const float TweenGachaFlyTime = 1f;
    public static readonly Vector2 GachaStartPos = new(-100, -400);

    /// <summary>Holiday items of this holiday get their own capsule.</summary>
    public const string HolidayID = "Holiday Special";

    public Image? ImageGachaMachine;
    public Sprite[] SpritesGachaMachine = Array.Empty<Sprite>();
    public RectTransform? RectTransformGachaMachine;
    public AnimationCurve AnimationCurveMachineDrop1 = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2.5f, 0f));
    public AnimationCurve AnimationCurveMachineDrop2 = new(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
    public Image[] ImagesGacha = Array.Empty<Image>();
    public RectTransform[] RectTransformsImageGacha = Array.Empty<RectTransform>();
    public Sprite[] SpritesGahca = Array.Empty<Sprite>();
    public GameObject? GameObjectTouch;

    public string[] ItemsID = Array.Empty<string>();
    public GachaUIData[] GachaUIDatas = Array.Empty<GachaUIData>();
    private Coroutine? MachineCoroutine;
    private bool setUp;

    /// <summary>Item rank to the counter of new kinds found.</summary>
    public static readonly Dictionary<byte, eAchievementType> kindsOfProps = new()
    {
        [0] = eAchievementType.KindsOfNProps, [1] = eAchievementType.KindsOfRProps, [2] = eAchievementType.KindsOfSRProps, [3] = eAchievementType.KindsOfLegend,
    };

    /// <summary>Item rank to the counter of level-ups.</summary>
    public static readonly Dictionary<byte, eAchievementType> upgradeProps = new()
    {
        [0] = eAchievementType.UpgradeNProps, [1] = eAchievementType.UpgradeRProps, [2] = eAchievementType.UpgradeSRProps, [3] = eAchievementType.UpgradeLegend,
    };

    private static ItemTable Items => ResourceStation.LoadJson<ItemTable>();

    private void SetUp()
    {
        if (setUp) return;
        setUp = true;
        if (GameObjectTouch is not null) EventTriggerListener.Get(GameObjectTouch).onClick += _ => Skip();
    }

    /// <summary>The one entry of every pull: credits the ids and plays the machine.</summary>
    public void Show(eGachaMachineType type, string[] itemsID) => ShowCredited(type, GetGachaUIData(itemsID));

    /// <summary>Plays the machine for items already credited (a paid pack credits its pull inside the purchase).</summary>
    public void ShowCredited(eGachaMachineType type, GachaUIData[] records)
    {
        SetUp();
        base.Show();
        UISystem.Instance.OverrideCanvasLevelGroup(false);
        UISystem.Instance.OverrideCanvasMoneyGroup(false);
        UISystem.Instance.OverrideCanvasGemGroup(false);
        int index = (int)type;
        if (ImageGachaMachine is not null && index >= 0 && index < SpritesGachaMachine.Length) ImageGachaMachine.sprite = SpritesGachaMachine[index];
        GachaUIDatas = records;
        ItemsID = Array.ConvertAll(GachaUIDatas, d => d.ID);
        if (MachineCoroutine is not null) StopCoroutine(MachineCoroutine);
        MachineCoroutine = StartCoroutine(MachineAnimation());
    }

    /// <summary>
    /// Credits every id in order and returns their records. An empty marker, a null or an id the item table does
    /// not know is logged and skipped, so it never reaches the saved game or a table lookup.
    /// </summary>
    public static GachaUIData[] GetGachaUIData(string[] itemsID)
    {
        var data = PlayerDataSystem.Instance;
        var items = Items;
        var limited = ResourceStation.LoadJson<LimitedTimeItemTable>();
        var result = new List<GachaUIData>(itemsID?.Length ?? 0);
        foreach (var id in itemsID ?? Array.Empty<string>())
        {
            if (string.IsNullOrEmpty(id) || id == GachaSystem.Empty || !items.HasProductID(id))
            {
                Log.Error($"GetGachaUIData: item \"{id}\" is not an item; skipped");
                continue;
            }
            var record = new GachaUIData { ID = id, OldCount = data.GetItemCount(id) };
            var feature = items.Feature(id);
            if (record.OldCount == 0)
            {
                record.IsNew = true;
                bool parts = feature.Contains("CatParts", StringComparison.Ordinal);
                bool board = feature.Contains("Plate", StringComparison.Ordinal) || feature.Contains("Color", StringComparison.Ordinal)
                    || feature.Contains("BackGround", StringComparison.Ordinal);
                if (parts) UISystem.Instance.ShowTipsNewDecoration(true);
                if (board) UISystem.Instance.ShowTipsNewPlateItem(true);
                if (parts || board) GachaSystem.AddNewItemTip(feature, id);
                if (limited.IsLimitedTimeItem(data.StageNow, HolidayID, id))
                {
                    GachaSystem.AddNewLimitedItem(id);
                    UISystem.Instance.ShowTipsLimitedItem(true);
                }
            }
            record.OldLevel = (uint)data.CheckStateLevel(id);
            data.AddItemCount(id, 1);
            if (GameSystem.HasInstance) GameSystem.Instance.RefreshOverAllBonus();
            record.NewCount = data.GetItemCount(id);
            record.NewLevel = (uint)data.CheckStateLevel(id);
            if (record.NewLevel != record.OldLevel && (feature.Contains("MaxAway", StringComparison.Ordinal)
                || feature.Contains("BoxTime", StringComparison.Ordinal) || feature.Contains("BoxLv", StringComparison.Ordinal)))
                UISystem.Instance.ShowTipsLevelUpPowerUpItem(true);
            if (GameSystem.HasInstance) GameSystem.Instance.NotifyDecoration(id);
            CheckAchievement(id, record.IsNew, record.NewLevel, record.OldLevel);
            result.Add(record);
        }
        return result.ToArray();
    }

    /// <summary>A first copy counts as a new kind of its rank; a level change from level 1 or more as an upgrade.</summary>
    public static void CheckAchievement(string itemID, bool isNew, uint newLevel, uint oldLevel)
    {
        byte rank = Items.Rank(itemID);
        if (isNew && kindsOfProps.TryGetValue(rank, out var kinds)) AchievementManager.Instance.AddRecordValue(kinds);
        if (newLevel != oldLevel && oldLevel != 0 && upgradeProps.TryGetValue(rank, out var upgrade)) AchievementManager.Instance.AddRecordValue(upgrade);
    }

    /// <summary>The capsule picture of an item: its own for a holiday item, else by rank.</summary>
    public Sprite? CapsuleSprite(string id)
    {
        if (ResourceStation.LoadJson<LimitedTimeItemTable>().IsLimitedTimeItem(PlayerDataSystem.Instance.StageNow, HolidayID, id))
            return ResourceStation.LoadAsset<Sprite>(eBundle.daily, "gachapon_6");
        return Items.Rank(id) switch
        {
            0 => SpritesGahca.Length > 0 ? SpritesGahca[0] : null,
            1 => ResourceStation.LoadAsset<Sprite>(eBundle.daily, "gachapon_2"),
            2 => ResourceStation.LoadAsset<Sprite>(eBundle.daily, "gachapon_5"),
            3 => ResourceStation.LoadAsset<Sprite>(eBundle.daily, "gachapon_7"),
            _ => null,
        };
    }

    private IEnumerator MachineAnimation()
    {
        for (int i = 0; i < RectTransformsImageGacha.Length; i++)
        {
            if (i < ItemsID.Length && i < ImagesGacha.Length && ImagesGacha[i] is not null) ImagesGacha[i].sprite = CapsuleSprite(ItemsID[i]);
            if (RectTransformsImageGacha[i] is not null) RectTransformsImageGacha[i].anchoredPosition = HIDE_POS;
        }
        var machine = RectTransformGachaMachine;
        if (machine is not null)
        {
            machine.KillTweens();
            machine.anchoredPosition = new Vector2(0, 2600);
            machine.localEulerAngles = Vector3.Zero;
            GachaTweens.AnchoredYTo(machine, -400, 0.5f).SetEase(AnimationCurveMachineDrop1);
        }
        yield return new WaitForSeconds(0.5f);
        if (machine is not null) GachaTweens.AnchoredYTo(machine, -100, 0.25f).SetEase(AnimationCurveMachineDrop2);
        yield return new WaitForSeconds(0.25f);
        if (machine is not null) GachaTweens.AnchoredYTo(machine, -350, 0.125f).SetEase(AnimationCurveMachineDrop2);
        yield return new WaitForSeconds(0.5f);
        for (int n = 0; n < 2; n++)
        {
            if (machine is null) break;
            var shake = GachaTweens.AnchoredShake(machine, TweenShakeTime, new Vector2(0, 20), 10, 90);
            Tween.Shake(() => machine.localEulerAngles, v => machine.localEulerAngles = v, TweenShakeTime, new Vector3(0, 0, 10), 10, 90).SetTarget(machine);
            yield return shake;
        }
        yield return new WaitForSeconds(1f);
        for (int i = 0; i < ItemsID.Length && i < RectTransformsImageGacha.Length; i++)
        {
            MusicSystem.Instance.PlaySound(SoundName.GachaSpray);
            var capsule = RectTransformsImageGacha[i];
            if (capsule is not null)
            {
                capsule.anchoredPosition = GachaStartPos;
                float side = GameRandom.Range(0f, 1f) < 0.5f ? -1 : 1;
                var end = new Vector2(side * GameRandom.Range(1000f, 2000f), 0);
                GachaTweens.AnchoredJump(capsule, end, GameRandom.Range(1250f, 2000f), TweenGachaFlyTime);
            }
            if (i < ItemsID.Length - 1) yield return new WaitForSeconds(0.125f);
        }
        yield return new WaitForSeconds(0.2f);
        MachineCoroutine = null;
        Hide();
    }

    /// <summary>A tap cuts the machine short and goes straight to the reveal.</summary>
    public void Skip()
    {
        if (!isOpen) return;
        if (MachineCoroutine is not null) StopCoroutine(MachineCoroutine);
        MachineCoroutine = null;
        RectTransformGachaMachine?.KillTweens();
        foreach (var capsule in RectTransformsImageGacha) capsule?.KillTweens();
        Hide();
    }

    /// <summary>Hiding hands the records to the reveal.</summary>
    public override void Hide()
    {
        bool wasOpen = isOpen;
        if (MachineCoroutine is not null) StopCoroutine(MachineCoroutine);
        MachineCoroutine = null;
        base.Hide();
        if (wasOpen && GachaUIDatas.Length > 0) UIStation.Canvas<PopupGachaShow>()?.Show(GachaUIDatas);
    }
}
