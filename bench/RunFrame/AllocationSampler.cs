/*
 * Adds up sampled allocation bytes per type name while Active is true, and prints the 25 largest
 * sums. The runtime raises the events once its event source has been enabled; the caller sets
 * Active around the stretch to be measured, then calls Print.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Zorvalee.Bench.RunFrame;

/// <summary>
/// Listens to the runtime's sampled allocation events (one per ~100 KB allocated) and tallies the types named in
/// them, so the types behind the bytes per frame show without a profiler.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const long GcKeyword = 0x1;

    private readonly ConcurrentDictionary<string, long> _bytesByType = new();

    public volatile bool Active;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // The name is matched by its start because the runtime adds a version suffix, as in
        // GCAllocationTick_V4.
        if (!Active || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null)
        {
            return;
        }
        int ti = e.PayloadNames.IndexOf("TypeName");
        int ai = e.PayloadNames.IndexOf("AllocationAmount64");
        if (ti < 0)
        {
            return;
        }
        string type = e.Payload![ti] as string ?? "?";
        long amount = ai >= 0 ? Convert.ToInt64(e.Payload[ai], System.Globalization.CultureInfo.InvariantCulture) : 100_000;
        // Events can arrive on different threads, hence the concurrent dictionary; samples of
        // 100,000 and 104,000 bytes for one type leave 204,000.
        _bytesByType.AddOrUpdate(type, amount, (_, v) => v + amount);
    }

    public void Print(TextWriter w)
    {
        w.WriteLine("sampled allocations by type (AllocationTick, ~100 KB per sample):");
        foreach (var kv in _bytesByType.OrderByDescending(kv => kv.Value).Take(25))
        {
            w.WriteLine($"  {kv.Value / 1024,10} KiB  {kv.Key}");
        }
    }
}
