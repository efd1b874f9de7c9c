/*
 * Checks two developer aids, TextFPS and StampTiming, against exact text. The readout is first fed
 * frame lengths by hand, then placed on a canvas in a headless host and clicked. The stopwatch
 * runs on a manual clock, so its totals are exact, and its output is read back from captured
 * warnings. It works through static state, which the test puts back when it ends.
 */
using CatTarvo;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Game.Tests.DevTools;

/// <summary>The frame-rate readout and the stopwatch logger.</summary>
public class DeveloperReadoutTests
{
    [Theory]
    [InlineData(0.02f, 50, "FPS: 50")]
    [InlineData(0.3f, 3, "FPS: 3")]
    [InlineData(0f, 4, "FPS: 4")]      // a frame of no length keeps the last reading
    [InlineData(-0.01f, 4, "FPS: 4")]
    [InlineData(1e-12f, int.MaxValue, "FPS: 2147483647")]
    public void TheReadingIsTheTruncatedRateAndNeverDividesByZero(float delta, int shown, string text)
    {
        var fps = new TextFPS { display_Text = new Text() };
        // Sets a known reading of 1 / 0.25 = 4, which the zero and negative rows must then keep.
        // The other rows replace it: 1 / 0.3 = 3.33 is cut to 3, and 1 / 1e-12 is too large for an
        // int and is held at int.MaxValue.
        fps.Show(0.25f);
        fps.Show(delta);
        Assert.Equal(shown, fps.avgFrameRate);
        Assert.Equal(shown, fps.current);
        Assert.Equal(text, fps.display_Text.text);
    }

    [Fact]
    public void TheFirstClickHidesTheReadoutAndTheSecondShowsItInDarkGrey()
    {
        using var host = new HeadlessHost(1f / 60f);
        var canvas = UiNodes.Canvas("Canvas", 0, out _);
        _ = Engine.Rendering.Camera.main ?? GameScenes.MainCamera(Color.Black, 10);
        var rt = UiNodes.Anchored(canvas, "TextFPS", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 80));
        var fps = new TextFPS { display_Text = UiNodes.Text(rt, "", null, 30, TextFPS.Shown) };
        // The text has to be a raycast target for the pointer click to reach it.
        fps.display_Text.raycastTarget = true;
        rt.gameObject.AddComponent(fps);
        host.Step(2);
        Assert.StartsWith("FPS: ", fps.display_Text.text);

        host.Click(Framework.PointerTaps.CentreOf(rt.gameObject));
        Assert.True(fps.isHide);
        // Hiding only takes the alpha to 0. The object stays in place, which is why the second
        // click at the same spot can bring it back.
        Assert.Equal(0, fps.display_Text.color.A);

        host.Click(Framework.PointerTaps.CentreOf(rt.gameObject));
        Assert.False(fps.isHide);
        Assert.Equal(new Color(0x32, 0x32, 0x32, 255), fps.display_Text.color);
    }

    [Fact]
    public void TheStopwatchLogsTheTimeSinceTheStartAndSinceTheLastStampInItsUnit()
    {
        var clock = new ManualClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local));
        var saved = Clocks.Local;
        using var log = new CaptureLogSink();
        Log.SetStdErr(false);
        try
        {
            // The clock is swapped before Start, because the start time and each later stamp must
            // come from the same clock.
            Clocks.Local = clock;
            StampTiming.stampUnit = StampUnit.Milliseconds;
            StampTiming.Start();
            StampTiming.Stamp("at once");
            clock.Advance(TimeSpan.FromMilliseconds(250));
            StampTiming.Stamp("loaded");
            clock.Advance(TimeSpan.FromMilliseconds(100));
            // Changing the unit midway shows that it is applied at each stamp: 350 ms in total and
            // 100 ms since the last stamp read as 0.35 and 0.1.
            StampTiming.stampUnit = StampUnit.Seconds;
            StampTiming.Stamp("drawn");

            var lines = log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToArray();
            // The clock has moved 250 + 100 ms by now, so the start time is recovered by taking
            // 350 ms off.
            Assert.Equal(new[]
            {
                "Start Milliseconds, " + clock.Now.AddMilliseconds(-350).ToLongTimeString() + ";",
                "Milliseconds : total = 0, sub = 0; at once",
                "Milliseconds : total = 250, sub = 250; loaded",
                "Seconds : total = 0.35, sub = 0.1; drawn",
            }, lines);
        }
        finally
        {
            // Clock, unit and log output are static, so they are restored even when an assertion
            // fails; otherwise later tests would inherit them.
            Clocks.Local = saved;
            StampTiming.stampUnit = StampUnit.Milliseconds;
            Log.SetStdErr(true);
        }
    }
}
