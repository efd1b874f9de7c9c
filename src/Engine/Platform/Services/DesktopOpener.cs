using Engine.Core;

namespace Engine.Platform.Services;

/// <summary>
/// The desktop's default opener for files and links (<c>xdg-open</c>), which stands in for the share sheet and the
/// store page. The outcome is the opener's exit status, reported on the main thread. Paths are made absolute so that
/// a name starting with a dash can never be read as an option; links must be http or https.
/// </summary>
public sealed class DesktopOpener : IShareSheet, IStorePage
{
    /// <summary>Longest wait for the opener to report; an opener still running then is taken as having opened it.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    private readonly string _opener;
    private readonly ProcessRunner _runner;
    private readonly string? _storeAddress;

    /// <param name="storeAddress">The store page (default: <see cref="ServiceOptions.StorePageAddress"/>, else a page named after the identifier).</param>
    public DesktopOpener(string opener = "xdg-open", ProcessRunner? runner = null, string? storeAddress = null)
    {
        _opener = opener;
        _runner = runner ?? ProcessRunner.Shared;
        _storeAddress = storeAddress;
    }

    public string StoreAddress => _storeAddress ?? ServiceOptions.StorePageAddress ?? "https://www.example.com/apps/" + Uri.EscapeDataString(Application.identifier);

    public void ShareImage(string imagePath, Action<bool>? done = null)
    {
        string full;
        try { full = Path.GetFullPath(imagePath); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Report(done, false, $"Share: '{imagePath}' is not a usable path ({e.Message})");
            return;
        }
        if (!File.Exists(full)) { Report(done, false, $"Share: no image at '{full}'"); return; }
        Run(full, done, "Share");
    }

    public void Open(Action<bool>? done = null)
    {
        var address = StoreAddress;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Report(done, false, $"Store page: '{address}' is not an http or https address");
            return;
        }
        Run(uri.AbsoluteUri, done, "Store page");
    }

    private void Run(string target, Action<bool>? done, string what)
    {
        _runner.RunInBackground(_opener, new[] { target }, Timeout, r =>
        {
            if (r.Succeeded || (r.Started && r.TimedOut)) { Log.Info($"{what}: opened '{target}'"); done?.Invoke(true); }
            else Report(done, false, $"{what}: could not open '{target}' ({r.Error ?? "exit code " + r.ExitCode})", post: false);
        });
    }

    private static void Report(Action<bool>? done, bool ok, string message, bool post = true)
    {
        Log.Warning(message);
        if (done is null) return;
        if (post) ServiceCallbacks.Post(() => done(ok));
        else done(ok);
    }
}
