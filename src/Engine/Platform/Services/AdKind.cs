/*
 * Tells a SimulatedAdOverlay which sort of showing DesktopAdService opens.
 */
namespace Engine.Platform.Services;

public enum AdKind { RewardedVideo, Interstitial }
