using System.ComponentModel;
using System.Diagnostics;
using Engine.Core;

namespace Engine.Platform.Services;

/// <summary>
/// Starts the desktop's helper programs (the file and link opener, the notifier). Every argument is handed to
/// the program as one argv entry: no shell ever sees it, so spaces, quotes, <c>;</c> or <c>$( )</c> in a file
/// name are just characters. A program that is missing or cannot start is a logged failure, never an exception.
/// Callers still guard against arguments a program would read as its own options (a leading dash).
/// </summary>
public sealed class ProcessRunner
{
    /// <summary>The shared runner the desktop services use.</summary>
    public static ProcessRunner Shared { get; } = new();

    /// <summary>The full path of <paramref name="program"/> on PATH (or the path itself when it names a file), else null.</summary>
    public static string? Find(string program)
    {
        if (string.IsNullOrEmpty(program)) return null;
        if (program.Contains('/')) return IsExecutable(program) ? Path.GetFullPath(program) : null;
        var path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, program);
            if (IsExecutable(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Runs the program and waits up to <paramref name="timeout"/> for it to exit. Blocks: call it off the main thread.</summary>
    public ProcessResult Run(string program, IReadOnlyList<string> arguments, TimeSpan timeout)
    {
        using var process = Launch(program, arguments, out var failure);
        if (process is null) return ProcessResult.NotStarted(failure!);
        if (!process.WaitForExit(timeout))
        {
            // Still running (an opener that stays with its viewer): it started, which is all we can tell.
            return new ProcessResult(true, null, true, null);
        }
        return new ProcessResult(true, process.ExitCode, false, null);
    }

    /// <summary>Runs the program on a worker thread; <paramref name="done"/> gets the result on the main thread, in the frame loop.</summary>
    public void RunInBackground(string program, IReadOnlyList<string> arguments, TimeSpan timeout, Action<ProcessResult> done)
    {
        ServiceCallbacks.EnsureInstalled();
        var args = arguments.ToArray();
        Task.Run(() =>
        {
            ProcessResult r;
            try { r = Run(program, args, timeout); }
            catch (Exception e) { r = ProcessResult.NotStarted(e.Message); }
            ServiceCallbacks.Post(() => done(r));
        });
    }

    /// <summary>Starts the program and does not wait. False (and a log line) when it could not start.</summary>
    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        using var process = Launch(program, arguments, out _);
        return process is not null;
    }

    private static Process? Launch(string program, IReadOnlyList<string> arguments, out string? failure)
    {
        var resolved = Find(program);
        if (resolved is null)
        {
            failure = $"program '{program}' not found";
            Log.Warning($"Cannot start '{program}': not found on this system");
            return null;
        }
        var info = new ProcessStartInfo(resolved)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        foreach (var a in arguments) info.ArgumentList.Add(a);
        try
        {
            var p = Process.Start(info);
            failure = p is null ? $"program '{program}' did not start" : null;
            if (p is null) Log.Warning($"Cannot start '{program}'");
            return p;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            Log.Warning($"Cannot start '{program}': {e.Message}");
            return null;
        }
    }

    private static bool IsExecutable(string path)
    {
        try
        {
            if (!File.Exists(path)) return false;
            if (OperatingSystem.IsWindows()) return true;
            var mode = File.GetUnixFileMode(path);
            return (mode & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
