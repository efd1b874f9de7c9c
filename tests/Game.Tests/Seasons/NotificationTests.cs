/*
 * Pauses and resumes the application and reads what NotificationSystem handed to a fake
 * notification service. The constructor installs the clocks and the service, then makes the
 * component, which sets up its channel and asks permission at once. A test puts game timers into
 * the player data on the device clock, calls Pause, and compares the fire times with the local
 * clock. Game separates the notifications caused by game state from the general reminders that
 * accompany them.
 */
using CatTarvo;
using Engine.Core;
using Engine.Platform;
using Engine.Platform.Services;
using Game.Tests.Board;

namespace Game.Tests.Seasons;

/// <summary>
/// The call-back notifications scheduled when the game goes away and removed when it returns. The device clock
/// (game timers) and the local clock (the notifier's) differ by five hours, as after the player set the system
/// clock: every moment is handed over on the local clock.
/// </summary>
public class NotificationTests : IDisposable
{
    private readonly BoardStage _stage = new();
    private readonly FakeNotificationService _service = new();
    private readonly ManualClock _local;

    public NotificationTests()
    {
        // Example: when the device clock says 12:00 the local one says 17:00, so a timer due at
        // 15:00 on the device must fire at 20:00 local time.
        _local = new ManualClock(_stage.Clock.Now.AddHours(5));
        Clocks.Local = _local;
        PlatformServices.Notifications = _service;
        // The fake service has to be in place before this, because the component talks to it as
        // soon as it is made. The step after it lets the component start.
        new GameObject("NotificationSystem").AddComponent<NotificationSystem>();
        _stage.Host.Step();
    }

    public void Dispose()
    {
        PlatformServices.Notifications = new FakeNotificationService();
        // The expedition cases change this singleton's state, which would otherwise carry over to
        // the next test.
        Singleton<DespatchSystem>.ResetInstance();
        _stage.Dispose();
    }

    private static PlayerDataSystem Data => PlayerDataSystem.Instance;

    private DateTime Device => _stage.Clock.Now;

    private List<ScheduledNotification> Pause()
    {
        Application.SetPaused(true);
        // Copies the list, so a later cancel or second pause does not change what the test holds.
        return _service.Scheduled.ToList();
    }

    /// <summary>
    /// Tells the two kinds apart by text only: a notification whose text is one of the six
    /// Push_Random texts is a reminder, and the rest come from game state.
    /// </summary>
    private List<ScheduledNotification> Game(IEnumerable<ScheduledNotification> all)
    {
        var texts = ResourceStation.LoadJson<LocalizationTable>();
        var reminders = Enumerable.Range(1, 6).Select(i => texts.LocalizationText($"Push_Random{i}")).ToHashSet();
        return all.Where(n => !reminders.Contains(n.Text)).ToList();
    }

    private static string Text(string key) => ResourceStation.LoadJson<LocalizationTable>().LocalizationText(key);

    [Fact]
    public void The_channel_is_set_up_and_permission_asked_when_the_component_is_made()
    {
        var channel = Assert.Single(_service.Channels);
        Assert.Equal(new NotificationChannel("game_channel", "Game Notifications", "Generic notifications for Cat Tarvo 2", 3), channel);
        Assert.Single(_service.PermissionRequests);
    }

    [Fact]
    public void Four_different_reminders_are_scheduled_over_six_days_on_the_local_clock()
    {
        var all = Pause();
        var localNow = _local.Now;
        var reminders = all.Except(Game(all)).ToList();
        // The gaps are one, one, two and two days. Rounding to whole hours absorbs small
        // differences in the fire times.
        Assert.Equal(new[] { 24, 48, 96, 144 }, reminders.Select(n => (int)Math.Round((n.FireTime - localNow).TotalHours)));
        Assert.Equal(4, reminders.Select(n => n.Text).Distinct().Count());
        Assert.All(all, n => { Assert.Equal("Cat Tarvo 2", n.Title); Assert.Equal("game_channel", n.ChannelId); });
    }

    public enum Reason { FreePull, StarterPack, Expedition }

    /// <summary>
    /// HoursAhead counts from the device clock and FiresInHours from the local clock. A null
    /// FiresInHours means that nothing but the reminders may be scheduled.
    /// </summary>
    public sealed record Case(string Name, Reason Reason, double HoursAhead, double? FiresInHours, string Key)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The starter pack fires eight hours before its end: 20 - 8 = 12, while 5 - 8 is already past
    /// and gives nothing. Two reductions take eight hours off the expedition: 10 - 8 = 2, and 6 - 8
    /// is past again.
    /// </summary>
    public static readonly TheoryData<Case> Cases = new()
    {
        new("free pull due in three hours", Reason.FreePull, 3, 3, "Push_FreeGacha"),
        new("free pull already due", Reason.FreePull, -1, null, "Push_FreeGacha"),
        new("starter pack ending in twenty hours", Reason.StarterPack, 20, 12, "Push_NoobPack"),
        new("starter pack ending in five hours", Reason.StarterPack, 5, null, "Push_NoobPack"),
        new("expedition back in ten hours, reduced twice", Reason.Expedition, 10, 2, "Push_Despatch"),
        new("expedition reduced past its end", Reason.Expedition, 6, null, "Push_Despatch"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_reason_is_scheduled_at_its_moment_on_the_local_clock_or_not_at_all(Case c)
    {
        var moment = Device.AddHours(c.HoursAhead);
        switch (c.Reason)
        {
            case Reason.FreePull:
                Data.SetFreeGachaTargetTime(moment);
                break;
            case Reason.StarterPack:
                // A free pull already due schedules nothing, so the single notification expected
                // below can only be the starter pack's.
                Data.SetFreeGachaTargetTime(Device.AddHours(-1));
                Data.SetBuyNoobPackState(1);
                Data.SetNoobPackEndTime(moment);
                break;
            case Reason.Expedition:
                Data.SetFreeGachaTargetTime(Device.AddHours(-1));
                Data.SetDespatchNow(new DespatchStatus { DespatchID = "Despatch1", DespatchEndTime = moment, DespatchReduceTimes = 2 });
                DespatchSystem.Instance.StateNow = eDespatchStateNow.Despatch;
                break;
        }
        var localNow = _local.Now;
        var game = Game(Pause());
        if (c.FiresInHours is null)
        {
            Assert.Empty(game);
            return;
        }
        var n = Assert.Single(game);
        // The expedition has three possible texts and Key is only their common beginning, so any
        // of the three is accepted.
        if (c.Key == "Push_Despatch") Assert.Contains(n.Text, new[] { Text("Push_Despatch0"), Text("Push_Despatch1"), Text("Push_Despatch2") });
        else Assert.Equal(Text(c.Key), n.Text);
        Assert.Equal(localNow.AddHours(c.FiresInHours.Value), n.FireTime);
    }

    [Fact]
    public void A_return_removes_the_set_and_a_second_pause_leaves_only_its_own()
    {
        Data.SetFreeGachaTargetTime(Device.AddHours(3));
        Pause();
        Application.SetPaused(false);
        Assert.Empty(_service.Scheduled);
        Assert.True(_service.CancelDisplayedCalls > 0);

        Pause();
        // Both clocks move together to keep their five hours' difference.
        _stage.Clock.Advance(TimeSpan.FromHours(1));
        _local.Advance(TimeSpan.FromHours(1));
        var second = Pause();
        // Four reminders and one free pull; a set left over from the first pause would make it
        // ten.
        Assert.Equal(5, second.Count);
        // The pull was three hours ahead and one hour has passed, so two remain.
        Assert.Equal(_local.Now.AddHours(2), Game(second).Single().FireTime);
    }
}
