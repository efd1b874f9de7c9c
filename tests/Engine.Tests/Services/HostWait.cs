using System.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Services;

internal static class HostWait
{
    /// <summary>Steps frames until the condition holds or <paramref name="seconds"/> of wall time pass
    /// (for work done by a helper process on a worker thread).</summary>
    public static bool Until(this HeadlessHost host, Func<bool> condition, double seconds = 10)
    {
        var sw = Stopwatch.StartNew();
        while (!condition())
        {
            if (sw.Elapsed.TotalSeconds > seconds) return false;
            host.Step();
            Thread.Sleep(2);
        }
        return true;
    }
}
