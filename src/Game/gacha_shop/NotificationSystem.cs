using System.Collections;
using Engine.Core;
using Engine.Platform;
using Engine.Platform.Services;

namespace CatTarvo;

/// <summary>
/// Schedules the notifications that call the player back while the game is away: the free gacha pull due again,
/// the starter pack ending in eight hours, a returning expedition and four reminders over the next six days. The
/// set is built afresh at every pause and quit and removed at every start and return, so at most one set waits.
/// Game moments are on the device clock the player cannot shift; the notifier fires on the local clock, so each
/// moment T is handed over as local now + (T - device now).
/// </summary>
public class NotificationSystem : Behaviour
{
    public const string channelId = "game_channel";
    public const string productName = "Cat Tarvo 2";
    public const string ChannelName = "Game Notifications";
    public const string ChannelDescription = "Generic notifications for Cat Tarvo 2";

    /// <summary>The reminders' offsets from now, in hours.</summary>
    public static readonly int[] ReminderHours = { 24, 48, 96, 144 };

    private static readonly string[] RandomKeys = { "Push_Random1", "Push_Random2", "Push_Random3", "Push_Random4", "Push_Random5", "Push_Random6" };

    private static INotificationService Service => PlatformServices.Notifications;

    protected override void Awake() => InitializeNotifications();

    protected override void Start() => CancelPush();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) DoPush();
        else CancelPush();
    }

    protected override void OnApplicationQuit() => DoPush();

    public void InitializeNotifications()
    {
        Service.RegisterChannel(new NotificationChannel(channelId, ChannelName, ChannelDescription, 3));
        StartCoroutine(RequestPermission());
    }

    private static IEnumerator RequestPermission()
    {
        var request = Service.RequestPermission();
        while (request.Status == PermissionStatus.RequestPending) yield return null;
        // The answer is only logged: a refusal leaves the schedule to the system, which then shows nothing.
        Log.Info($"Notification permission status: {request.Status}");
    }

    public static void CancelPush()
    {
        Service.CancelAllDisplayed();
        Service.CancelAllScheduled();
    }

    /// <summary>A device-clock moment on the local clock; a moment already past gives the smallest date.</summary>
    public static DateTime ToLocalTime(DateTime gameMoment, DateTime gameNow, DateTime localNow)
        => gameNow > gameMoment ? DateTime.MinValue : localNow + (gameMoment - gameNow);

    public static void DoPush()
    {
        CancelPush();
        var data = PlayerDataSystem.Instance;
        var texts = ResourceStation.LoadJson<LocalizationTable>();
        var gameNow = Clocks.Device.Now;
        var localNow = Clocks.Local.Now;

        var freeGacha = ToLocalTime(data.GetFreeGachaTargetTime(), gameNow, localNow);
        if (localNow < freeGacha) Push(texts.LocalizationText("Push_FreeGacha"), freeGacha);

        if (data.GetBuyNoobPackState() != 0)
        {
            var end = data.GetNoobPackEndTime();
            var noobPack = ToLocalTime(end.Ticks < TimeSpan.TicksPerHour * 8 ? DateTime.MinValue : end.AddHours(-8), gameNow, localNow);
            if (noobPack != DateTime.MinValue && !(localNow > noobPack)) Push(texts.LocalizationText("Push_NoobPack"), noobPack);
        }

        if (DespatchSystem.Instance.StateNow == eDespatchStateNow.Despatch)
        {
            var back = ToLocalTime(data.GetDespatchEndTime(), gameNow, localNow);
            if (back != DateTime.MinValue && !(localNow > back))
                Push(texts.LocalizationText(string.Format("Push_Despatch{0}", GameRandom.Range(0, 3))), back);
        }

        var left = new List<string>(RandomKeys.Length);
        foreach (var key in RandomKeys) left.Add(texts.LocalizationText(key));
        foreach (int hours in ReminderHours)
        {
            int pick = Math.Clamp(GameRandom.Range(0, left.Count), 0, left.Count - 1);
            Push(left[pick], localNow.AddHours(hours));
            left.RemoveAt(pick);
        }
    }

    private static void Push(string text, DateTime fireTime)
        => Service.Schedule(new LocalNotification(productName, text, fireTime, channelId));
}
