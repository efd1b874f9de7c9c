using Engine.Core;

namespace Engine.Platform.Services;

/// <summary>
/// Where the game finds its platform services. Each is the desktop stand-in, made on first use, unless a test (or
/// a host) installed another with the setter. A world reset drops them all, so the next use makes fresh ones for the
/// new world's data folder: install fakes after creating the host.
/// </summary>
public static class PlatformServices
{
    private static IAdService? _ads;
    private static IStoreService? _store;
    private static INotificationService? _notifications;
    private static IAnalyticsService? _analytics;
    private static IShareSheet? _share;
    private static IStorePage? _storePage;

    static PlatformServices()
    {
        World.Resetting += Reset;
    }

    public static IAdService Ads { get => _ads ??= new DesktopAdService(); set => _ads = value; }
    public static IStoreService Store { get => _store ??= new DesktopStore(); set => _store = value; }
    public static INotificationService Notifications { get => _notifications ??= new DesktopNotificationService(); set => _notifications = value; }
    public static IAnalyticsService Analytics { get => _analytics ??= new DesktopAnalytics(); set => _analytics = value; }
    public static IShareSheet ShareSheet { get => _share ??= Opener(); set => _share = value; }
    public static IStorePage StorePage { get => _storePage ??= Opener(); set => _storePage = value; }

    /// <summary>Drops every service; the next use makes the desktop ones again.</summary>
    public static void Reset()
    {
        _ads = null;
        _store = null;
        _notifications = null;
        _analytics = null;
        _share = null;
        _storePage = null;
    }

    // The share sheet and the store page use the same opener; share one instance when both are the desktop's.
    private static DesktopOpener Opener() => (_share as DesktopOpener) ?? (_storePage as DesktopOpener) ?? new DesktopOpener();
}
