using CatTarvo;
using Engine.Platform;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Window;

/// <summary>
/// Expeditions played with the mouse in a real window through the expedition scenes: one is sent from the map and
/// is still under way after a restart; a running one is shortened by a video and collected into the reward.
/// The saved game in the data folder is what is checked.
/// </summary>
public class ExpeditionWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "cattarvo-expedition-" + Guid.NewGuid().ToString("N"));

    public ExpeditionWindowTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    // Window pixels of a 720 x 1280 window (two thirds of the 1080 x 1920 reference).
    private const string MapExpeditionButton = "453 680", FirstCardStart = "157 953", ReduceOrCollect = "360 1027", RewardCollect = "360 927";

    [WindowFact]
    public void An_expedition_sent_with_the_mouse_is_still_under_way_after_a_restart()
    {
        Run("map", $"1.5 click {MapExpeditionButton}\n3.5 click {FirstCardStart}\n4.5 quit\n");
        var sent = Saved()["DespatchNow"]!;
        Assert.NotEqual("", (string?)sent["DespatchID"]);

        Run("map", $"1.5 click {MapExpeditionButton}\n3.0 quit\n");
        var after = Saved()["DespatchNow"]!;
        Assert.Equal((string?)sent["DespatchID"], (string?)after["DespatchID"]);
        Assert.Equal((DateTime)sent["DespatchStartTime"]!, (DateTime)after["DespatchStartTime"]!);
    }

    [WindowFact]
    public void A_running_expedition_is_shortened_by_a_video_and_collected_with_the_mouse()
    {
        // Half way through at most a few hours: one reduction ends it, the collect button takes its place.
        Run("map-despatch", $"3.0 click {ReduceOrCollect}\n6.5 click {ReduceOrCollect}\n11.5 click {RewardCollect}\n12.5 quit\n",
            "--ads", "completing", "--ad-seconds", "1");
        var saved = Saved();
        Assert.Equal("", (string?)saved["DespatchNow"]!["DespatchID"]);
        Assert.Equal(3, ((JObject)saved["DespatchSave"]!).Count);
        Assert.Equal(DateTime.MinValue, (DateTime)saved["DespatchResetTime"]!);
    }

    private JObject Saved()
    {
        var store = new FilePreferenceStore(Path.Combine(_dir, Prefs.FileName));
        var text = store.GetString(RootMaster.SaveKey1);
        Assert.False(string.IsNullOrEmpty(text), "no saved game in the data folder");
        return JObject.Parse(text);
    }

    private void Run(string scene, string script, params string[] extra)
    {
        var path = Path.Combine(_dir, "script.txt");
        File.WriteAllText(path, script);
        var args = new List<string> { "--scene", scene, "--size", "720x1280", "--data-dir", _dir, "--script", path };
        args.AddRange(extra);
        var (code, output) = WindowSmokeTests.RunGame(args.ToArray());
        Assert.True(code == 0, $"game exited with {code}:\n{output}");
    }
}
