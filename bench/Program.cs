/*
 * Runs the benchmarks picked on the command line or, when the first argument is --probe, a quick
 * allocation check of one level without BenchmarkDotNet. The probe warms the level up, can switch
 * off one component type, then ticks it between two readings of this thread's allocated-bytes
 * counter. Meanwhile an event listener tallies sampled allocations by type name, so the printout
 * shows both the bytes per frame and where they may come from.
 */
using BenchmarkDotNet.Running;

namespace Moonblade.Bench;

public static class BenchProgram
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--probe")
        {
            using var level = new EnemyFightLevel();
            foreach (var e in level.Runtime.Log.Recent) System.Console.WriteLine($"{e.Level} {e.Message}");
            level.WarmUp(20f);
            string? off = System.Environment.GetEnvironmentVariable("PROBE_OFF");
            if (off is not null)
            {
                var all = new System.Collections.Generic.List<Kolvane.Engine.Core.Component>();
                level.Runtime.Scenes.Active!.FindAll(all);
                // The match is on the bare type name, case-sensitive, and components created after
                // this pass keep running.
                foreach (var c in all) if (c.GetType().Name == off) { c.Enabled = false; System.Console.WriteLine($"off {c}"); }
            }
            using var ticks = new AllocationTicks();
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 30000; i++) level.Tick();
            long after = System.GC.GetAllocatedBytesForCurrentThread();
            System.Console.WriteLine($"scene {level.Runtime.Scenes.ActiveName} enemies {level.EnemyCount} bytes/frame {(after - before) / 30000.0}");
            foreach (var e in level.Runtime.Log.Recent.Where(e => e.Level != Kolvane.Engine.Core.LogLevel.Info).Take(20)) System.Console.WriteLine($"{e.Level} {e.Message}");
            foreach (var kv in ticks.Types.OrderByDescending(kv => kv.Value).Take(10)) System.Console.WriteLine($"{kv.Value} x {kv.Key}");
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(BenchProgram).Assembly).Run(args);
    }
}

sealed class AllocationTicks : System.Diagnostics.Tracing.EventListener
{
    /// <summary>
    /// Runtime events can arrive on several threads at once, hence the concurrent map. The
    /// initializer runs before the base constructor, which may already call back into this class.
    /// </summary>
    public readonly System.Collections.Concurrent.ConcurrentDictionary<string, int> Types = new();
    protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x1);
    }
    protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
    {
        if (e.EventName != "GCAllocationTick_V4" || e.Payload is null) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        // The runtime raises this event about once per 100 KB allocated, so a count is a number of
        // samples, not of objects.
        if (i >= 0) Types.AddOrUpdate((string)e.Payload[i]!, 1, (_, n) => n + 1);
    }
}
