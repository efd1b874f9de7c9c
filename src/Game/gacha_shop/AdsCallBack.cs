using Engine.Core;

namespace CatTarvo;

/// <summary>
/// What a feature wants to hear from its rewarded video. Every callback is optional; the features of the game set
/// <see cref="RewardedEvent"/> only, which runs when the video was watched to its end. Each firing method writes its
/// own name to the log and then runs its callback when one is set.
/// </summary>
public class AdsCallBack
{
    public delegate void AdsCallBackEvent();

    public AdsCallBackEvent? OpenedEvent;
    public AdsCallBackEvent? ClosedEvent;
    public AdsCallBackEvent? AvailabilityChangedEvent;
    public AdsCallBackEvent? StartedEvent;
    public AdsCallBackEvent? EndedEvent;
    public AdsCallBackEvent? RewardedEvent;
    public AdsCallBackEvent? ShowFailedEvent;

    public void AdsOpenedEvent()
    {
        Log.Info(nameof(AdsOpenedEvent));
        OpenedEvent?.Invoke();
    }

    public void AdsClosedEvent()
    {
        Log.Info(nameof(AdsClosedEvent));
        ClosedEvent?.Invoke();
    }

    /// <summary>The flag is not passed on: the requesters only want to know that something changed.</summary>
    public void AdsAvailabilityChangedEvent(bool available)
    {
        Log.Info(nameof(AdsAvailabilityChangedEvent));
        AvailabilityChangedEvent?.Invoke();
    }

    public void AdsStartedEvent()
    {
        Log.Info(nameof(AdsStartedEvent));
        StartedEvent?.Invoke();
    }

    public void AdsEndedEvent()
    {
        Log.Info(nameof(AdsEndedEvent));
        EndedEvent?.Invoke();
    }

    public void AdsRewardedEvent(string placement)
    {
        Log.Info(nameof(AdsRewardedEvent));
        RewardedEvent?.Invoke();
    }

    public void AdsShowFailedEvent(string error)
    {
        Log.Info(nameof(AdsShowFailedEvent));
        ShowFailedEvent?.Invoke();
    }
}
