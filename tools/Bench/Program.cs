using System.Diagnostics;
using Bench;
using Engine.Core;
using Engine.Hosting;
using Engine.Loop;
using Engine.Tweening;
using Microsoft.Xna.Framework;

// Frame figures of the engine core: 1000 objects, each with an update, a routine and looping tweens, run headless.
// Prints the update time per frame and the bytes the main thread allocates per frame once the scene is steady.
// Options: --objects N, --warmup N, --frames N.

int objects = Arg("--objects", 1000), warmup = Arg("--warmup", 600), frames = Arg("--frames", 3000);

Log.SetStdErr(false);
using var host = new HeadlessHost(1f / 60f);
for (int i = 0; i < objects; i++)
{
    var go = new GameObject("Mover" + i);
    go.transform.position = new Vector3(i % 40, i / 40, 0);
    go.AddComponent<Mover>();
    go.transform.MoveTo(go.transform.position + new Vector3(0, 3, 0), 1f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    go.transform.ScaleTo(1.2f, 0.5f).SetLoops(-1, LoopType.Restart).SetEase(Mover.Pulse);
    if (i % 10 == 0) Timing.EveryUpdate(Mover.CountFrame).AddTo(go);
}
var sequence = new Sequence()
    .Append(Tween.To(() => Mover.Shared, v => Mover.Shared = v, 1f, 0.5f))
    .AppendInterval(0.2f)
    .Append(Tween.To(() => Mover.Shared, v => Mover.Shared = v, 0f, 0.5f))
    .SetLoops(-1);

host.Step(warmup);
GC.Collect();
GC.WaitForPendingFinalizers();
GC.Collect();

long before = GC.GetAllocatedBytesForCurrentThread();
int gen0 = GC.CollectionCount(0);
var sw = Stopwatch.StartNew();
host.Step(frames);
sw.Stop();
long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

Console.WriteLine($"objects: {objects}");
Console.WriteLine($"frames: {frames}");
Console.WriteLine($"tweens_active: {Tween.ActiveCount}");
Console.WriteLine($"routines_running: {Routines.Count}");
Console.WriteLine($"update_ms_per_frame: {sw.Elapsed.TotalMilliseconds / frames:F4}");
Console.WriteLine($"alloc_bytes_per_frame: {(double)allocated / frames:F1}");
Console.WriteLine($"gen0_collections: {GC.CollectionCount(0) - gen0}");
return 0;

int Arg(string name, int fallback)
{
    int i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
}
