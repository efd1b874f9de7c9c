using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Loop;
using Engine.Platform;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>What a tap on the balloon cat gives.</summary>
public enum eNinjaCatReward
{
    Money = 0,
    Profit5X = 1,
    FreeGem = 2,
}

/// <summary>
/// The balloon cat of the main screen: every 90 to 120 seconds, when no popup is open, it floats across the
/// screen in one slow arc. A tap pays thirty seconds of income or opens one of the two video offers, and ends
/// the flight at once. A due flight waits while a popup is open; the time waited is kept, so it comes soon after.
/// Only a flying cat takes a tap.
/// </summary>
public class NinjaCat : Behaviour
{
    public RectTransform? RectTransformNinjaCatAnchor;
    public Figure? ArmatureComponentBallonCat;
    public Figure? ArmatureComponentBallonCatXmas;
    public GameObject? GameObjectImageClickNinja;
    public ParticleSystem? ParticleSystemMoney;
    public GameObject? GameObjectBalloonCat;
    public GameObject? GameObjectBalloonCatXmas;

    public static readonly Vector2 HIDE_POS = new(10000, 0);
    public static readonly Vector2 Random_Range_Y = new(-500, 400);
    public const float StartX = 1250f;
    public const int SHOW_TIME_MIN = 90, SHOW_TIME_MAX = 120;
    public const float JUMP_POWER = 300f, FLIGHT_TIME = 8f, MONEY_SECONDS = 30f;
    public const float MONEY_CHANCE = 0.4f, PROFIT5X_CHANCE = 0.7f;

    public float RandomShowTime;
    public float ShowTimer;
    public bool IsLeftStart;

    private Tween? flight;
    private Coroutine? waiting;
    private bool started;

    /// <summary>True while the cat is in the air and takes a tap.</summary>
    public bool IsFlying => flight is { IsActive: true };

    protected override void Start()
    {
        if (started) return;
        started = true;
        AddCanvas();
        if (RectTransformNinjaCatAnchor != null) RectTransformNinjaCatAnchor.anchoredPosition = HIDE_POS;
        if (GameObjectImageClickNinja != null) EventTriggerListener.Get(GameObjectImageClickNinja).onClick += OnClickNinjaCat;
        RunNinjaCatLoop();
    }

    /// <summary>Its own sorting above the main screen, and its own ray caster so it takes taps there.</summary>
    public void AddCanvas()
    {
        var canvas = GetComponent<Canvas>() ?? gameObject.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingLayerName = "MainUI";
        canvas.sortingOrder = 3;
        if (GetComponent<GraphicRaycaster>() is null) gameObject.AddComponent<GraphicRaycaster>();
    }

    /// <summary>A new waiting target, then the wait. The time already waited is kept.</summary>
    public void RunNinjaCatLoop()
    {
        RandomShowTime = GameRandom.Range(SHOW_TIME_MIN, SHOW_TIME_MAX + 1);
        if (waiting != null) StopCoroutine(waiting);
        waiting = StartCoroutine(Waiting());
    }

    private IEnumerator Waiting()
    {
        while (ShowTimer < RandomShowTime)
        {
            ShowTimer += Time.deltaTime;
            yield return null;
        }
        yield return null;
        waiting = null;
        if (UIStation.HaveAnyPopupOpen())
        {
            RunNinjaCatLoop();
            yield break;
        }
        Fly();
    }

    private void Fly()
    {
        ShowTimer = 0;
        IsLeftStart = GameRandom.value > 0.5f;
        bool holiday = SpecialEventSystem.Instance.IsInHolidaySpecial;
        GameObjectBalloonCat?.SetActive(!holiday);
        GameObjectBalloonCatXmas?.SetActive(holiday);
        float fromX = IsLeftStart ? -StartX : StartX;
        var anchor = RectTransformNinjaCatAnchor;
        if (anchor == null) { RunNinjaCatLoop(); return; }
        anchor.anchoredPosition = new Vector2(fromX, GameRandom.Range(Random_Range_Y.X, Random_Range_Y.Y));
        string animation = GameSystem.HasInstance && GameSystem.Instance.IsRun2X ? "Speedup" : "Idle";
        foreach (var figure in new[] { ArmatureComponentBallonCat, ArmatureComponentBallonCatXmas })
        {
            if (figure == null) continue;
            figure.flipX = IsLeftStart;
            figure.Play(animation);
        }
        var to = new Vector2(-fromX, GameRandom.Range(Random_Range_Y.X, Random_Range_Y.Y));
        flight = Tween.Jump(() => anchor.anchoredPosition, v => anchor.anchoredPosition = v, to, JUMP_POWER, 1, FLIGHT_TIME)
            .SetTarget(anchor).OnComplete(OnFlightEnd);
    }

    private void OnFlightEnd()
    {
        flight = null;
        RunNinjaCatLoop();
    }

    /// <summary>What a tap gives for a uniform draw in [0, 1].</summary>
    public static eNinjaCatReward RewardFor(float r) =>
        r < MONEY_CHANCE ? eNinjaCatReward.Money : r < PROFIT5X_CHANCE ? eNinjaCatReward.Profit5X : eNinjaCatReward.FreeGem;

    public void OnClickNinjaCat(GameObject? _)
    {
        // A cat parked off-screen or already tapped gives nothing.
        if (!IsFlying || RectTransformNinjaCatAnchor == null) return;
        float r = GameRandom.value;
        var p = RectTransformNinjaCatAnchor.position;
        switch (RewardFor(r))
        {
            case eNinjaCatReward.Money:
                MusicSystem.Instance.PlaySound(SoundName.BallonCatMoney);
                var values = ValueSystem.Instance;
                ulong earn = (ulong)Math.Min((double)ulong.MaxValue, MONEY_SECONDS * (double)values.MoneyPer);
                values.Money = CatEarnMoney.CappedSum(values.Money, earn);
                var label = ResourceStation.PoolSpawn<MoneyEarnGroup>(eBundle.cat, "MoneyEarnGroup", UISystem.Instance.rectTransformCanvasMoneyShow);
                float delay = ParticleSystemMoney != null ? ParticleSystemMoney.main.startLifetime.constant : 0f;
                label?.Show(p - 3 * RectTransformNinjaCatAnchor.up, earn, delay);
                break;
            case eNinjaCatReward.Profit5X:
                MusicSystem.Instance.PlaySound(SoundName.Offline);
                UIStation.Canvas<PopupAdsFree5X>()?.Show();
                break;
            default:
                MusicSystem.Instance.PlaySound(SoundName.Offline);
                UIStation.Canvas<PopupAdsFreeGem>()?.Show();
                break;
        }
        flight?.Complete();
        if (ParticleSystemMoney != null)
        {
            ParticleSystemMoney.transform.position = p;
            ParticleSystemMoney.Play();
        }
    }
}
