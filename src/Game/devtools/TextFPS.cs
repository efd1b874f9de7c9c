using Engine.Core;
using Engine.Loop;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace CatTarvo;

/// <summary>
/// The developer frame-rate readout: each frame shows the reciprocal of the frame's real duration as
/// "FPS: N"; a click on it hides it (fully transparent) or shows it again in dark grey.
/// </summary>
public class TextFPS : Behaviour
{
    /// <summary>The readout's colour while shown.</summary>
    public static readonly Color Shown = UsefullMethod.HexToColor("323232");

    // The texts of the readings seen so far, so that a steady frame rate builds no new text each frame.
    private static readonly Dictionary<int, string> Texts = new();

    public Text? display_Text;
    public float current;
    public int avgFrameRate;
    public bool isHide;

    protected override void Start() => EventTriggerListener.Get(gameObject).onClick = DoHide;

    protected override void Update() => Show(Time.unscaledDeltaTime);

    /// <summary>
    /// Takes the reading of a frame that lasted <paramref name="unscaledDelta"/> seconds. A frame of no measurable
    /// length (the first one, a paused clock) has no rate: the last reading stays.
    /// </summary>
    public void Show(float unscaledDelta)
    {
        if (!(unscaledDelta > 0f)) return;
        float rate = 1f / unscaledDelta;
        int shown = rate >= int.MaxValue ? int.MaxValue : (int)rate;
        current = shown;
        avgFrameRate = shown;
        if (display_Text == null) return;
        if (!Texts.TryGetValue(shown, out var text))
        {
            text = "FPS: " + shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Readings cluster around a few rates; the odd outliers must not grow the cache without end.
            if (Texts.Count < 1024) Texts[shown] = text;
        }
        display_Text.text = text;
    }

    public void DoHide(GameObject? go)
    {
        isHide = !isHide;
        if (display_Text != null) display_Text.color = isHide ? new Color(0, 0, 0, 0) : Shown;
    }
}
