using Engine.Core;
using Engine.Loop;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// What the two mini-game popups share: the panel that scales in, the 3-2-1 count-down text, the thirty-second
/// timer with its bar, the close button that only comes at the end, the frame-dispatcher registration, and the
/// winnings of a round cut short.
/// <para>Hooks: Awake registers with the frame dispatcher (the game's phases run in <see cref="UpdateDo"/>);
/// OnDestroy leaves it.</para>
/// <para>A round cut short (the game paused or quit, or the popup closed before the end) keeps what was caught:
/// it is credited then, and the round's end credits only the rest (see <see cref="MiniGameWinnings"/>).</para>
/// </summary>
public abstract class MiniGamePopup : GUIBase, IUpdateMono, IMiniGameCountDown
{
    public const float StartTime = 3f;
    public const float GameTime = 30f;
    public static readonly Vector2 ButtonXShowPos = new(395, 805);

    public RectTransform? RectTransformPopupGroup;
    public Text? TextStartTime;
    public RectTransform? RectTransformTextStartTime { get; set; }
    public Text? TextGameTime;
    public Slider? SliderGameTime;
    public GameObject? GameObjectButtonX;
    public RectTransform? RectTransformButtonX;

    /// <summary>What this round has already paid out.</summary>
    public readonly MiniGameWinnings Winnings = new();

    private float startTimer, gameTimer;

    /// <summary>Seconds of count-down left; the text shows them rounded up.</summary>
    public float StartTimer
    {
        get => startTimer;
        set { startTimer = value; if (TextStartTime is not null) TextStartTime.text = MiniGameNumbers.Ceil(value); }
    }

    /// <summary>Seconds of play left; the text shows them rounded up and the bar follows.</summary>
    public float GameTimer
    {
        get => gameTimer;
        set
        {
            gameTimer = value;
            if (TextGameTime is not null) TextGameTime.text = MiniGameNumbers.Ceil(value);
            if (SliderGameTime is not null) SliderGameTime.value = value;
        }
    }

    /// <summary>The round is being played (after the count-down, before the end).</summary>
    protected abstract bool IsPlaying { get; }

    /// <summary>Credits what was caught so far; the round's end then pays only the rest.</summary>
    public abstract void CutShort();

    protected override void Awake() => UpdateSystem.Instance.AddToList(this);

    protected override void OnDestroy()
    {
        if (UpdateSystem.HasInstance) UpdateSystem.Instance.RemoveFormList(this);
    }

    /// <summary>The clock and the close button as a round begins.</summary>
    protected void ResetRound()
    {
        StartTimer = StartTime;
        if (SliderGameTime is not null) SliderGameTime.maxValue = GameTime;
        GameTimer = GameTime;
        if (TextStartTime is not null) TextStartTime.color = Color.Black;
        ShowButtonX(false);
    }

    /// <summary>Runs the play clock down by the frame time; true once the time is up (the clock then reads 0).</summary>
    public bool TickGameTimer()
    {
        float t = GameTimer - Time.deltaTime;
        if (t > 0)
        {
            GameTimer = t;
            return false;
        }
        GameTimer = 0;
        return true;
    }

    public void ShowButtonX(bool show)
    {
        if (RectTransformButtonX is not null) RectTransformButtonX.anchoredPosition = show ? ButtonXShowPos : HIDE_POS;
    }

    public void ShowStartTime(bool show)
    {
        if (TextStartTime is not null) TextStartTime.color = show ? Color.Black : Color.Transparent;
    }

    public bool IsTweeningPopupGroup() => RectTransformPopupGroup is not null && RectTransformPopupGroup.IsTweening();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && IsPlaying) CutShort();
    }

    protected override void OnApplicationQuit()
    {
        if (IsPlaying) CutShort();
    }

    public abstract void UpdateDo();
    public void LateUpdateDo() { }
    public bool IsActive() => gameObject.activeSelf;
    public bool IsEnable() => enabled;
}
