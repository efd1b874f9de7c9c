using Engine.Core;

namespace Engine.Loop;

/// <summary>Ties a subscription's life to a scene object's.</summary>
public static class SubscriptionExtensions
{
    /// <summary>
    /// Disposes <paramref name="subscription"/> when <paramref name="owner"/> (or its object) is destroyed.
    /// A <see cref="Timing"/> subscription also stops calling back at once when the owner is destroyed mid-frame;
    /// any other disposable is disposed at the end of the frame of the destruction.
    /// </summary>
    public static T AddTo<T>(this T subscription, Component owner) where T : IDisposable => Bind(subscription, owner);

    public static T AddTo<T>(this T subscription, GameObject owner) where T : IDisposable => Bind(subscription, owner);

    private static T Bind<T>(T subscription, EngineObject owner) where T : IDisposable
    {
        ArgumentNullException.ThrowIfNull(subscription);
        ArgumentNullException.ThrowIfNull(owner);
        if (owner.IsDestroyed) { subscription.Dispose(); return subscription; }
        if (subscription is TimingSubscription s) s.Owner = owner;
        else Timing.Bind(subscription, owner);
        return subscription;
    }
}
