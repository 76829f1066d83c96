using Zorvalee.Engine.Animation;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// What one run mode plays for each move, and which mode it turns into when the magnet or the board comes or goes.
/// A clip left unset means the mode has no such move (a jetpack flight does not jump). One row of
/// <see cref="RunModes"/>.
/// </summary>
public sealed record RunMode(TypeAniRun Mode, ModeClip Enter)
{
    /// <summary>The clip on coming back to running after a move (the jetpack family keeps its own mode).</summary>
    public ModeClip? Return { get; init; }

    /// <summary>Coming back to running brings a board hidden for the move back into view.</summary>
    public bool ShowsBoard { get; init; }

    public ModeClip? Left { get; init; }
    public ModeClip? Right { get; init; }
    public ModeClip? Jump { get; init; }
    public ModeClip? PowerJump { get; init; }
    public ModeClip? Roll { get; init; }

    /// <summary>The fall, played only when the runner has the clip <see cref="FallClip"/> picks.</summary>
    public ModeClip? Fall { get; init; }
    public Func<HeroController, AnimationClip?>? FallClip { get; init; }

    /// <summary>The fall at the end of a flight, played only when the runner has the clip <see cref="FlightFallClip"/> picks.</summary>
    public ModeClip? FlightFall { get; init; }
    public Func<HeroController, AnimationClip?>? FlightFallClip { get; init; }

    public TypeAniRun? WithMagnet { get; init; }
    public TypeAniRun? WithoutMagnet { get; init; }
    public TypeAniRun? WithoutBoard { get; init; }
}
