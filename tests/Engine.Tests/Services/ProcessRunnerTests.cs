/*
 * Checks that helper programs are started with exact arguments and that failures come back as
 * results and warnings, not exceptions. ProcessRunner is tested directly first, then through
 * DesktopOpener, which reports to a callback in the frame loop. A script in the temporary
 * directory stands in for the real opener and saves its arguments for ReadArgv, so tests compare
 * what the program received.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Services;

namespace Engine.Tests.Services;

public class ProcessRunnerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempDataDir _dir = new();
    private readonly CaptureLogSink _log = new();

    public ProcessRunnerTests() => Log.SetStdErr(false);

    public void Dispose()
    {
        _log.Dispose();
        Log.SetStdErr(true);
        _dir.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Each name holds something a shell would split, expand or run, or that a program could take
    /// for an option. xUnit reads this through MemberData, which needs a public static member.
    /// </summary>
    public static TheoryData<string> HostileNames => new()
    {
        "two words.png",
        "quote\"double and 'single'.png",
        "-rf --help",
        "semi;colon; rm -rf x",
        "$(touch pwned) `touch pwned` $HOME",
        "back\\slash & pipe | star * ?.png",
    };

    [Theory]
    [MemberData(nameof(HostileNames))]
    public void EachArgumentArrivesWholeAndNothingIsInterpreted(string hostile)
    {
        var r = ProcessRunner.Shared.Run(_dir.ArgvScript(), new[] { hostile, "second" }, TimeSpan.FromSeconds(10));

        Assert.True(r.Succeeded, r.Error);
        // The second argument shows that the boundaries hold: splitting "two words.png" at its
        // space would give three entries, not two.
        Assert.Equal(new[] { hostile, "second" }, _dir.ReadArgv());
        // A shell that ran the embedded touch command would leave this file, either here or in the
        // current directory.
        Assert.False(File.Exists(_dir.File("pwned")));
        Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, "pwned")));
    }

    [Fact]
    public void MissingProgramIsALoggedFailureNotAnException()
    {
        var r = ProcessRunner.Shared.Run("no-such-program-here", new[] { "x" }, TimeSpan.FromSeconds(1));
        Assert.False(r.Started);
        Assert.False(ProcessRunner.Shared.Start(_dir.File("missing.sh"), Array.Empty<string>()));
        Assert.True(_log.Contains(LogLevel.Warning, "no-such-program-here"));

        // A file that exists but may not be run is missing too.
        var plain = _dir.File("plain.sh");
        // WriteAllText sets no execute permission, which is what makes Find return null.
        File.WriteAllText(plain, "#!/bin/sh\n");
        Assert.Null(ProcessRunner.Find(plain));
    }

    [Fact]
    public void SharedImageReachesTheOpenerAsOneAbsolutePath()
    {
        // A name that an opener would take for an option if passed bare.
        var image = _dir.File("-x; it's \"mine\".png");
        File.WriteAllBytes(image, new byte[] { 1 });
        var opener = new DesktopOpener(_dir.ArgvScript());
        bool? ok = null;
        // -1 is no thread's id, so the comparison fails if the callback does not set it.
        int callerThread = Environment.CurrentManagedThreadId, reportThread = -1;

        opener.ShareImage(image, r => { ok = r; reportThread = Environment.CurrentManagedThreadId; });

        Assert.True(_host.Until(() => ok is not null));
        Assert.True(ok);
        // Until steps the host on this thread, and the callback has to run there even though the
        // opener works elsewhere.
        Assert.Equal(callerThread, reportThread);
        Assert.Equal(new[] { image }, _dir.ReadArgv());
    }

    [Theory]
    [InlineData("share-missing-file")]
    [InlineData("share-missing-opener")]
    [InlineData("store-page-not-http")]
    [InlineData("opener-fails")]
    public void OpenerFailuresAreReportedAndLogged(string @case)
    {
        var image = _dir.File("shot.png");
        // The image exists, so in the missing-opener case only the opener can be the cause of
        // failure.
        File.WriteAllBytes(image, new byte[] { 1 });
        var failing = _dir.Script("fail.sh", "exit 3");
        bool? ok = null;

        switch (@case)
        {
            case "share-missing-file": new DesktopOpener(_dir.ArgvScript()).ShareImage(_dir.File("none.png"), r => ok = r); break;
            case "share-missing-opener": new DesktopOpener("no-such-opener").ShareImage(image, r => ok = r); break;
            // The address is not an http one and looks like an option, so it must be refused
            // before the opener is started.
            case "store-page-not-http": new DesktopOpener(_dir.ArgvScript(), storeAddress: "--version").Open(r => ok = r); break;
            case "opener-fails": new DesktopOpener(failing, storeAddress: "https://example.com/app").Open(r => ok = r); break;
        }

        Assert.Null(ok);   // reported in the frame loop, never from inside the call
        Assert.True(_host.Until(() => ok is not null));
        Assert.False(ok);
        // Matters for the two cases that name the recording script: it must not have run.
        Assert.Null(_dir.ReadArgv());
        Assert.True(_log.Count(LogLevel.Warning) > 0);
    }
}
