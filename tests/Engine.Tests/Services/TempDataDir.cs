/*
 * Gives a test its own folder under the system's temp path, and can put shell scripts in it.
 * ArgvScript and ReadArgv work as a pair: the script records the arguments it was started with,
 * and ReadArgv turns that record back into an array.
 */
namespace Engine.Tests.Services;

/// <summary>A fresh data folder per test, removed afterwards.</summary>
internal sealed class TempDataDir : IDisposable
{
    public TempDataDir() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "ct-services-" + Guid.NewGuid().ToString("N")[..10]);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>A shell script that writes each argument it gets, NUL-terminated, to <see cref="ArgvFile"/>.</summary>
    public string ArgvScript()
    {
        var script = File("argv.sh");
        // Quoting "$@" keeps an argument with spaces whole. The redirection covers the whole loop,
        // so a call without arguments still creates the file, empty.
        System.IO.File.WriteAllText(script, "#!/bin/sh\nfor a in \"$@\"; do printf '%s\\0' \"$a\"; done > \"" + ArgvFile + "\"\n");
        MakeExecutable(script);
        return script;
    }

    /// <summary>Writes a shell script and makes it executable.</summary>
    public string Script(string name, string body)
    {
        var path = File(name);
        System.IO.File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        MakeExecutable(path);
        return path;
    }

    private static void MakeExecutable(string path)
    {
        if (!OperatingSystem.IsWindows())
            System.IO.File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    public string ArgvFile => File("argv.out");

    /// <summary>
    /// Null means the script has not run. Each argument ends in NUL, so "a\0b c\0" splits into "a",
    /// "b c" and an empty tail, which is dropped.
    /// </summary>
    public string[]? ReadArgv() => System.IO.File.Exists(ArgvFile)
        ? System.IO.File.ReadAllText(ArgvFile).Split('\0')[..^1]
        : null;

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
