using System.Diagnostics.Tracing;

namespace Zorvalee.Bench.Render;

/// <summary>
/// The runtime's allocation samples (one about every 100 KB allocated, with the type of the object that crossed the
/// mark) counted by type, so a run shows what its garbage is made of. Listens only while <see cref="Listening"/>.
/// </summary>
public sealed class AllocationTypes : EventListener
{
    private const int AllocationTickEvent = 10;
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    private readonly Dictionary<string, (int samples, long bytes)> _types = new();
    private readonly object _lock = new();

    /// <summary>Whether samples are counted (the first minute's are left out by the caller).</summary>
    public volatile bool Listening;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!Listening || e.EventId != AllocationTickEvent || e.Payload == null || e.PayloadNames == null)
        {
            return;
        }
        int nameAt = e.PayloadNames.IndexOf("TypeName");
        int sizeAt = e.PayloadNames.IndexOf("AllocationAmount64");
        string type = nameAt >= 0 ? e.Payload[nameAt] as string ?? "?" : "?";
        long bytes = sizeAt >= 0 && e.Payload[sizeAt] is ulong b ? (long)b : 0;
        lock (_lock)
        {
            var (n, sum) = _types.GetValueOrDefault(type);
            _types[type] = (n + 1, sum + bytes);
        }
    }

    /// <summary>The types by samples, most first.</summary>
    public void Print(TextWriter output, int top = 15)
    {
        lock (_lock)
        {
            int total = _types.Values.Sum(v => v.samples);
            output.WriteLine(FormattableString.Invariant($"  allocation samples after the first minute by type ({total} samples of about 100 KB each):"));
            foreach (var (type, (n, _)) in _types.OrderByDescending(kv => kv.Value.samples).Take(top))
            {
                output.WriteLine(FormattableString.Invariant($"    {n,5}  {type}"));
            }
        }
    }
}
