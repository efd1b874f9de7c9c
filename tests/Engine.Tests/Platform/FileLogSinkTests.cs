/*
 * Logs more text through a FileLogSink than its three capped files can hold and closes the sink.
 * It then reads the folder to check names, sizes and line order, and that later messages stay out.
 */
using Engine.Core;
using Engine.Platform;

namespace Engine.Tests.Platform;

public class FileLogSinkTests
{
    [Fact]
    public void TheLogFileRotatesKeepingTwoOldOnes()
    {
        using var dir = new TempFolder();
        using (var sink = new FileLogSink(dir.Path, maxBytes: 2048))
        {
            Log.AddSink(sink);
            Log.SetStdErr(false);
            // 200 lines of at least 49 characters come to over 9,800 bytes, while three files of
            // 2048 hold 6,144, so the oldest lines have to be dropped.
            for (int i = 0; i < 200; i++) Log.Info($"line {i:000} " + new string('.', 40));
            Log.SetStdErr(true);
        }
        Log.Info("after the sink was closed");

        var files = Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(new[] { "log.1.txt", "log.2.txt", "log.txt" }, files);
        foreach (var f in files) Assert.InRange(new FileInfo(dir.File(f!)).Length, 1, 2048);
        var newest = File.ReadAllLines(dir.File("log.txt"));
        Assert.EndsWith("[info] line 199 " + new string('.', 40), newest[^1]);
        Assert.DoesNotContain(newest, l => l.Contains("after the sink"));
        var older = File.ReadAllLines(dir.File("log.1.txt"));
        Assert.Contains("line", older[^1]);
        // The last 44 characters are the three-digit number, a space and 40 dots; zero padding
        // makes ordinal order the same as numeric order.
        Assert.True(string.CompareOrdinal(older[^1][^44..], newest[0][^44..]) < 0); // log.1 holds the lines just before
    }
}
