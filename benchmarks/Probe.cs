/*
 * Prints average bytes and microseconds for separate frame-loop hooks, then for whole frames. The
 * hooks run one at a time on a warmed-up level. The same level is then stepped, so the frame
 * figures start from the state the hook runs left behind.
 */
using Benchmarks.Level;
using Engine;
namespace Benchmarks;
internal static class Probe
{
    public static void Run()
    {
        using var level = new HeadlessLevel(500);
        var c = level.Host.Context;
        c.DrawList.RecordsItems = false;
        level.Step();
        var hooks = new (string, FrameHook)[] { ("input", c.Loop.InputSnapshot), ("inbox", c.Loop.Inbox), ("fixed", c.Loop.AfterFixedStep), ("events", c.Loop.EventDispatch), ("tweens", c.Loop.Tweens), ("late", c.Loop.AfterLateUpdate), ("layout", c.Loop.Layout), ("draw", c.Loop.Draw), ("gui", c.Loop.Gui) };
        foreach (var (name, hook) in hooks)
        {
            // This unmeasured run keeps first-call costs out of the averages.
            hook.Run();
            var sw = System.Diagnostics.Stopwatch.StartNew();
            var b = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 50; i++) hook.Run();
            // Integer division drops the remainder: 49 bytes over 50 runs print as 0 B.
            Console.WriteLine($"{name}: {(GC.GetAllocatedBytesForCurrentThread() - b) / 50} B, {sw.Elapsed.TotalMicroseconds / 50:F1} us");
        }
        var b2 = GC.GetAllocatedBytesForCurrentThread();
        var sw2 = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < 50; i++) level.Step();
        Console.WriteLine($"frame: {(GC.GetAllocatedBytesForCurrentThread() - b2) / 50} B, {sw2.Elapsed.TotalMicroseconds / 50:F1} us");
        var b3 = GC.GetAllocatedBytesForCurrentThread();
        // Bypassing the level's own Step leaves the pointer still, so this figure excludes moving
        // it.
        for (var i = 0; i < 50; i++) level.Host.Step();
        Console.WriteLine($"plainstep: {(GC.GetAllocatedBytesForCurrentThread() - b3) / 50} B");
    }
}
