/*
 * Gives a test its own directory: the constructor creates it, and a new GUID in the name keeps
 * tests running side by side apart.
 */
namespace Engine.Tests.Platform;

/// <summary>A fresh folder under the system temp folder, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public readonly string Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "engine-tests-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // A file still held open must not fail a finished test.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
