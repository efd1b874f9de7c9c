using System.Collections;
using Engine.Loop;

namespace CatTarvo;

/// <summary>
/// An expedition under way. Its countdown subtracts the frame time every frame and tells the time observers;
/// time spent away is picked up by <see cref="IDespatchState.UpdateDespatch"/> from the device clock, which the
/// controller calls on every return and the reduction calls after each video.
/// </summary>
public class DespatchStateDespatch : IDespatchState
{
    public IDisposable? DespatchCoutoutine;

    public DespatchStateDespatch(DespatchSystem despatchSystem) : base(despatchSystem, eDespatchStateNow.Despatch) { }

    public override void StateStart() => DespatchCoutoutine = Timing.Run(Countdown());

    public override void StateEnd()
    {
        DespatchCoutoutine?.Dispose();
        DespatchCoutoutine = null;
    }

    private IEnumerator Countdown()
    {
        UpdateDespatch();
        while (true)
        {
            if (!(DespatchSecond > 0))
            {
                DespatchSystem.NotifyDespatchTimeChange(0);
                DespatchSystem.SetState(eDespatchStateNow.Reward);
                yield break;
            }
            DespatchSecond -= Time.deltaTime;
            DespatchSystem.NotifyDespatchTimeChange(DespatchSecond);
            yield return null;
        }
    }
}
