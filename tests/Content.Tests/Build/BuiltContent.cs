using Content.Build;
using Engine.Assets;

namespace Content.Tests.Build;

/// <summary>The whole content, built once per test run into a scratch folder by the real builder.</summary>
public static class BuiltContent
{
    private static readonly Lazy<string> Dir = new(() =>
    {
        var dir = Path.Combine(Path.GetTempPath(), "cattarvo-content-" + Environment.ProcessId);
        new ContentBuild(ContentDir, dir).Run(log: TextWriter.Null);
        return dir;
    });

    /// <summary>The repository's content folder (found upwards from the test binaries).</summary>
    public static string ContentDir
    {
        get
        {
            for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
                if (File.Exists(Path.Combine(d.FullName, "content", "cats.json"))) return Path.Combine(d.FullName, "content");
            throw new DirectoryNotFoundException("content/cats.json not found above the test folder");
        }
    }

    public static string Folder => Dir.Value;

    public static BundleFile Open(string bundle) =>
        BundleFile.Open(Path.Combine(Folder, bundle)) ?? throw new InvalidOperationException($"bundle {bundle} did not open");
}
