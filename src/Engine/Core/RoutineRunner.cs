/*
 * Runs routines as stacks of enumerators, where the top one is being stepped and those below wait
 * for it to end. Start runs a body at once up to its first wait, then Step, called with a phase
 * number, asks Ready whether each routine's wait is over and lets Advance carry it to the next
 * one. Stopping only sets the finished flag; the routine leaves the running list at the end of a
 * Step or in Clear.
 */
using System.Collections;

namespace Zorvalee.Engine.Core;

/// <summary>Steps every running routine once per frame (and at fixed steps and frame ends for those waiting there).</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _running = new();
    /// <summary>
    /// Snapshot that Step walks, since a resumed routine may start others and so grow the running
    /// list.
    /// </summary>
    private readonly List<Routine> _batch = new();

    /// <summary>Number of running routines.</summary>
    public int Count => _running.Count;

    internal Routine Start(Behaviour? owner, IEnumerator body)
    {
        var r = new Routine { owner = owner };
        r.stack.Push(body);
        if (owner != null && !owner.gameObject.activeInHierarchy)
        {
            Logging.Log.Warning($"Routine not started: {owner.gameObject.name} is inactive.");
            r.finished = true;
            return r;
        }
        // Listed before its first step, so a StopAll made by the body itself finds it.
        _running.Add(r);
        Advance(r);
        return r;
    }

    internal void Stop(Routine r) => r.finished = true;

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _running)
        {
            if (r.owner == owner)
            {
                r.finished = true;
            }
        }
    }

    internal void StopAllOnObject(GameObject go)
    {
        foreach (var r in _running)
        {
            if (r.owner != null && r.owner.gameObject == go)
            {
                r.finished = true;
            }
        }
    }

    private void Advance(Routine r)
    {
        while (!r.finished)
        {
            if (r.stack.Count == 0)
            {
                r.finished = true;
                return;
            }
            var top = r.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                World.ReportException(e, r.owner, "routine");
                // An exception in a nested enumerator ends the whole routine; the enumerators
                // below it are not resumed.
                r.finished = true;
                return;
            }
            if (!moved)
            {
                // The enumerator below resumes in this same call, so the end of a nested one costs
                // no extra frame.
                r.stack.Pop();
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                r.stack.Push(nested);
                continue;
            }
            r.wait = y;
            // Read only for null and unknown yields: one made in frame 10 resumes in frame 11 at
            // the earliest.
            r.resumeFrame = Time.frameCount + 1;
            switch (y)
            {
                case WaitSeconds ws:
                    // Fixed once, at the yield: 0.5 s at game tick 2,000,000 gives 2,500,000.
                    r.waitUntilTicks = Time.gameTicks + Scheduler.SecondsToTicks(ws.Seconds);
                    break;
                case WaitRealSeconds wr:
                    r.waitUntilTicks = Time.unscaledTicks + Scheduler.SecondsToTicks(wr.Seconds);
                    break;
            }
            return;
        }
    }

    private bool Ready(Routine r, int phase)
    {
        // phase 0: per frame, 1: fixed step, 2: end of frame
        switch (r.wait)
        {
            case null:
                return phase == 0 && Time.frameCount >= r.resumeFrame;
            case WaitEndOfFrame:
                return phase == 2;
            case WaitFixedStep:
                return phase == 1;
            case WaitSeconds:
                return phase == 0 && Time.gameTicks >= r.waitUntilTicks;
            case WaitRealSeconds:
                return phase == 0 && Time.unscaledTicks >= r.waitUntilTicks;
            case Routine other:
                // Holds for a stopped routine too. If the other ends earlier in the same batch,
                // the waiter resumes in that same step.
                return phase == 0 && other.finished;
            case IWait w:
                if (phase != 0)
                {
                    return false;
                }
                try
                {
                    return !w.KeepWaiting;
                }
                catch (Exception e)
                {
                    World.ReportException(e, r.owner, "routine wait");
                    r.finished = true;
                    return false;
                }
            default:
                // Unknown yields wait one frame.
                return phase == 0 && Time.frameCount >= r.resumeFrame;
        }
    }

    internal void Step(int phase)
    {
        _batch.Clear();
        _batch.AddRange(_running);
        foreach (var r in _batch)
        {
            // A routine of a scene still built in the background waits for the scene switch.
            if (!r.finished && (r.owner == null || !r.owner.gameObject.staged) && Ready(r, phase))
            {
                Advance(r);
            }
        }
        // Routines started during the walk are in this list but not in the batch, so they wait for
        // the next Step.
        _running.RemoveAll(static r => r.finished);
    }

    internal void Clear()
    {
        foreach (var r in _running)
        {
            // The flag makes a Step still walking its batch skip these, and IsDone turn true for
            // whoever holds them.
            r.finished = true;
        }
        _running.Clear();
    }
}
