using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Ghost;

/// <summary>
/// Takes the runner's step at every physics step of a run, from the moment it starts running to the moment the
/// run is banked. Room for a ten-minute run is taken once, so a run records without allocating.
/// </summary>
public sealed class GhostRecorder : Behaviour
{
    /// <summary>Physics steps in ten minutes at 50 a second.</summary>
    public const int TenMinutesOfSteps = 30_000;

    private GhostStep[] _steps = new GhostStep[TenMinutesOfSteps];
    private int _count;
    private HeroController? _hero;
    private GameObject? _heroObject;

    /// <summary>The next run is being prepared: recording starts when it starts running.</summary>
    public bool armed { get; private set; }

    /// <summary>A run is under way and being recorded.</summary>
    public bool recording { get; private set; }

    /// <summary>Steps recorded in this run.</summary>
    public int Count => _count;

    /// <summary>The step recorded at <paramref name="index"/>.</summary>
    public GhostStep this[int index] => _steps[index];

    /// <summary>Waits for the run in preparation to start.</summary>
    public void Arm()
    {
        armed = true;
        recording = false;
        _count = 0;
    }

    /// <summary>The run was banked: what was recorded stays until the next run is prepared.</summary>
    public void Stop()
    {
        armed = false;
        recording = false;
    }

    /// <summary>
    /// The steps of the run, up to the last that moved: after the final crash the runner only stood while the
    /// continue was offered, and the ghost ends where the run ended.
    /// </summary>
    public GhostStep[] RunSteps()
    {
        int end = _count;
        while (end > 1 && _steps[end - 1].distanceMm == _steps[end - 2].distanceMm)
        {
            end--;
        }
        return _steps.AsSpan(0, end).ToArray();
    }

    protected override void FixedUpdate()
    {
        if (armed && !recording && Modules.statusGame == StatusGame.play)
        {
            armed = false;
            recording = true;
            _count = 0;
        }
        if (!recording)
        {
            return;
        }
        var runner = Modules.mainCharacter;
        if (EngineObject.IsNull(runner))
        {
            return;
        }
        if (!ReferenceEquals(runner, _heroObject))
        {
            _heroObject = runner;
            _hero = runner.GetComponent<HeroController>();
        }
        if (_count == _steps.Length)
        {
            // Past ten minutes: room for as much again, once in a long while.
            Array.Resize(ref _steps, _steps.Length * 2);
        }
        var p = runner.transform.Position;
        _steps[_count++] = GhostStep.Of(p.X, p.Y, Modules.runDistance, _hero?.numberLaneOld ?? 0, (int)(_hero?.mesAniRunNow ?? TypeAniRun.none));
    }
}
