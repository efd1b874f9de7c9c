using CatTarvo;
using static Game.Tests.Window.PlayThrough;
using static Game.Tests.Window.WindowSmokeTests;

namespace Game.Tests.Window;

public sealed partial class WholeGamePlayThroughTests
{
    /// <summary>From a new game through the tutorial to the level-8 cat and the feature tips it unlocks.</summary>
    private void ToTheLevelEightCat()
    {
        // ---- run 1: a new game, the tutorial, boxes opened and merged up to the first level-4 cat ----
        var s = new PlayScript();
        var b = new BoardPlan();
        _play.Tutorial(s, b);
        while (b.Count(4) == 0)
        {
            FillAndOpen(s, b);
            _play.MergeTwins(s, b, 4, () => b.Count(4) == 0);
        }
        s.T += 2.0f;
        s.Screenshot(Shot("level-4-features"));
        s.QuitThroughTheDialog(Shot("level-4-quit"));
        var keep = Environment.GetEnvironmentVariable("PTA_RUN1");
        if (keep != null) { Directory.CreateDirectory(_play.Data); foreach (var file in Directory.GetFiles(keep)) File.Copy(file, Path.Combine(_play.Data, Path.GetFileName(file)), true); }
        var first = keep != null ? Saved : _play.Run(s, "level4");
        AssertBoard(b, first.StageDatas[1]);

        // ---- run 2: from eight level-5 cats to the level-8 cat ----
        var env = Environment.GetEnvironmentVariable("PTA_STOP");
        if (env == "1") return;
        _play.EditSavedGame(g =>
        {
            var stage = g.StageDatas[1];
            stage.Level = 5;
            stage.Exp = 0;
            b.Level = 5;
            b.Exp = 0;
            foreach (var loc in b.Cats.Keys.ToList()) if (b.Cats[loc] != 4) b.Cats[loc] = 0;
            var generate = Table<PlatformGenerateTable>();
            var platforms = Table<PlatformTable>();
            var colour = Table<ColorCodeTable>().Default.HexPlate;
            for (int level = 2; level <= 5; level++)
                foreach (var row in generate.PlatformDatas(level))
                    stage.PlatformSaveState.TryAdd(Key((row.LocX, row.LocY)), new PlatformSaveState
                    {
                        PlateID = platforms.GetData(row.PlatformID).PlateID, ColorCode = colour, LayerY = row.LocY,
                    });
            foreach (var loc in b.Empty) b.Cats[loc] = 5;
            foreach (var (loc, level) in b.Cats.Select(c => (c.Key, c.Value)))
            {
                var p = stage.PlatformSaveState[Key(loc)];
                p.CatID = level > 0 ? $"Cat1_{level}" : null;
                p.BoxType = eBoxType.None;
            }
            stage.CatHave.Add("Cat1_5");
            stage.MaxCat = "Cat1_5";
            g.FeatureTip |= eFeatureTip.CatLv5 | eFeatureTip.DailyReward;
            g.IsTodayGetDaily = true;
        });
        b.Seen.UnionWith(new[] { 3, 4, 5 });
        var t = new PlayScript { T = 4f };
        t.Screenshot(Shot("level-5-board"));
        var f = b.Cats.Where(c => c.Value == 5).Select(c => c.Key).ToArray();
        _play.Merge(t, b, f[1], f[0]);
        t.T += 1.5f;
        t.Screenshot(Shot("shop"));
        _play.Merge(t, b, f[3], f[2]);
        _play.Merge(t, b, f[2], f[0]);
        t.T += 1.0f;
        t.Screenshot(Shot("rate"));
        t.Click((620, 418), 1.5f);
        t.Screenshot(Shot("minigame"));
        _play.Merge(t, b, f[5], f[4]);
        _play.Merge(t, b, f[7], f[6]);
        _play.Merge(t, b, f[6], f[4]);
        t.Screenshot(Shot("before8"));
        _play.Merge(t, b, f[4], f[0]);
        t.T += 1f;
        t.Screenshot(Shot("holiday-cal"));
        t.Click((360, 1199), 0.5f);
        t.T += 3f;
        t.Screenshot(Shot("capsule"));
        t.Click((360, 600), 0.3f);
        t.T += 4f;
        t.Screenshot(Shot("card"));
        t.Click((360, 1213), 1.5f);
        t.Screenshot(Shot("stamped"));
        t.Click((360, 1167), 1.5f);
        t.T += 1f;
        t.Screenshot(Shot("starter"));
        t.Click((670, 225), 1.5f);
        t.Screenshot(Shot("after-starter"));
        t.Click((633, 258), 1.5f);
        for (int i = 0; i < 5; i++)
        {
            t.Screenshot(Shot($"end-{i}"));
            t.T += 0.8f;
        }
        t.QuitThroughTheDialog(Shot("level-8-quit"));
        var second = _play.Run(t, "level8");
    }
}
