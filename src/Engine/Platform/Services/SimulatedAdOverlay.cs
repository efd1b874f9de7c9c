using Engine.Hosting;
using Microsoft.Xna.Framework;

namespace Engine.Platform.Services;

/// <summary>
/// The stand-in for a video advertisement: a full-window panel titled "Advertisement" with a countdown. When the
/// countdown runs out the showing is complete; the close button ends it early, which for a rewarded video means no
/// reward. The countdown holds while the application is paused. Finishes exactly once.
/// </summary>
public sealed class SimulatedAdOverlay : IScreenOverlay
{
    private readonly Action<bool> _finished;
    private float _elapsed;

    public SimulatedAdOverlay(AdKind kind, float seconds, Action<bool> finished)
    {
        Kind = kind;
        Seconds = Math.Max(0f, seconds);
        _finished = finished;
    }

    public AdKind Kind { get; }
    public float Seconds { get; }
    public float Remaining => Math.Max(0f, Seconds - _elapsed);
    public bool IsFinished { get; private set; }

    /// <summary>The close button, in window pixels.</summary>
    public static Rectangle CloseButton(int width, int height) => OverlayWidgets.Frac(width, height, 0.25f, 0.80f, 0.5f, 0.07f);

    public void Tick(float realDelta)
    {
        if (IsFinished || Application.isPaused) return;
        _elapsed += Math.Max(0f, realDelta);
        if (_elapsed >= Seconds) Finish(completed: true);
    }

    public void OnClick(Vector2 pixel, int width, int height)
    {
        if (!IsFinished && OverlayWidgets.Hit(CloseButton(width, height), pixel)) Finish(completed: false);
    }

    /// <summary>Ends the showing; <paramref name="completed"/> says whether it was watched to the end.</summary>
    public void Finish(bool completed)
    {
        if (IsFinished) return;
        IsFinished = true;
        ScreenOverlays.Close(this);
        _finished(completed);
    }

    public void Draw(IOverlayPainter p, int w, int h)
    {
        p.FillRect(new Rectangle(0, 0, w, h), new Color(16, 16, 24));
        p.DrawTextCentered("Advertisement", new Vector2(w / 2f, h * 0.12f), h * 0.055f, OverlayWidgets.Text);
        p.DrawTextCentered("Simulated video: nothing is shown, tracked or sent", new Vector2(w / 2f, h * 0.18f), h * 0.022f, OverlayWidgets.Muted);

        // The "video": a screen with a bar sweeping across, so a still screenshot and a running one both read as playback.
        var screen = OverlayWidgets.Frac(w, h, 0.08f, 0.25f, 0.84f, 0.36f);
        p.FillRect(screen, new Color(44, 48, 66));
        float sweep = Seconds > 0 ? (_elapsed % 1f) : 0f;
        int barW = Math.Max(4, screen.Width / 6);
        p.FillRect(new Rectangle(screen.X + (int)((screen.Width - barW) * sweep), screen.Y, barW, screen.Height), new Color(70, 78, 110));
        p.DrawTextCentered(Kind == AdKind.RewardedVideo ? "Rewarded video" : "Interstitial", OverlayWidgets.Center(screen), h * 0.03f, OverlayWidgets.Text);

        int secs = (int)MathF.Ceiling(Remaining);
        string countdown = Kind == AdKind.RewardedVideo ? $"Reward in {secs} s" : $"Ends in {secs} s";
        p.DrawTextCentered(countdown, new Vector2(w / 2f, h * 0.67f), h * 0.035f, OverlayWidgets.Text);

        var track = OverlayWidgets.Frac(w, h, 0.12f, 0.71f, 0.76f, 0.014f);
        p.FillRect(track, new Color(60, 60, 74));
        float done = Seconds > 0 ? Math.Clamp(_elapsed / Seconds, 0f, 1f) : 1f;
        p.FillRect(new Rectangle(track.X, track.Y, (int)(track.Width * done), track.Height), new Color(255, 196, 64));

        var close = CloseButton(w, h);
        OverlayWidgets.Button(p, close, "Close", new Color(150, 52, 60));
        if (Kind == AdKind.RewardedVideo)
            p.DrawTextCentered("Closing now ends the video without a reward", new Vector2(w / 2f, close.Bottom + h * 0.03f), h * 0.02f, OverlayWidgets.Muted);
    }
}
