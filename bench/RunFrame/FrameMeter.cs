/*
 * Splits each frame into spans by charging the time and bytes since the last reading to whichever
 * mark comes next. The caller calls BeginFrame, the probes call Mark as they are reached, and
 * EndFrame takes what is left. _lastTs and _lastBytes carry the previous reading between these
 * calls, which must be made on one thread because the byte count is per thread.
 */
using System.Diagnostics;

namespace Zorvalee.Bench.RunFrame;

/// <summary>Time and bytes allocated per frame, and per span of the frame between the probes.</summary>
public sealed class FrameMeter
{
    private static readonly string[] _phaseNames = { "fixed", "early", "update", "late" };

    private static readonly string[] _firstSpanNames =
    {
        "input, starts, behaviours' FixedUpdate",
        "fixed routines and starts (input when no step)",
        "Update, delayed calls, routines, timed destroys",
        "behaviours' LateUpdate",
    };

    private readonly long[,] _ticks = new long[4, SpanProbes.Count];
    private readonly long[,] _bytes = new long[4, SpanProbes.Count];
    private long _endTicks;
    private long _endBytes;
    private long _lastTs;
    private long _lastBytes;

    public bool Measuring { get; set; }

    public void BeginFrame()
    {
        _lastTs = Stopwatch.GetTimestamp();
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>
    /// A span ends at its mark: with readings at 100 and then 130 ticks, 30 go to the cell of the
    /// second mark, which adds up if it is hit more than once in a frame.
    /// </summary>
    public void Mark(int phase, int probe)
    {
        if (!Measuring)
        {
            return;
        }
        long ts = Stopwatch.GetTimestamp();
        long b = GC.GetAllocatedBytesForCurrentThread();
        _ticks[phase, probe] += ts - _lastTs;
        _bytes[phase, probe] += b - _lastBytes;
        _lastTs = ts;
        _lastBytes = b;
    }

    public void EndFrame()
    {
        if (!Measuring)
        {
            return;
        }
        long ts = Stopwatch.GetTimestamp();
        long b = GC.GetAllocatedBytesForCurrentThread();
        _endTicks += ts - _lastTs;
        _endBytes += b - _lastBytes;
    }

    public void Print(int frames, TextWriter w)
    {
        double tickUs = 1e6 / Stopwatch.Frequency;
        w.WriteLine("spans (mean per frame):");
        for (int p = 0; p < 4; p++)
        {
            for (int i = 0; i < SpanProbes.Count; i++)
            {
                if (_ticks[p, i] == 0 && _bytes[p, i] == 0)
                {
                    continue;
                }
                // Probe 0 closes the stretch that opens its phase, so it takes a name of its own
                // instead of a system's.
                string name = i == 0 ? _firstSpanNames[p] : _phaseNames[p] + " systems: " + SpanProbes.SystemNames[i];
                w.WriteLine($"  {name,-50} {_ticks[p, i] * tickUs / frames,8:F2} µs {_bytes[p, i] / (double)frames,9:F1} B");
            }
        }
        w.WriteLine($"  {"FrameUpdated + EndFrame",-50} {_endTicks * tickUs / frames,8:F2} µs {_endBytes / (double)frames,9:F1} B");
    }
}
