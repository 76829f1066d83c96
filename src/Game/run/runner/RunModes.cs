using static Zorvalee.Game.Run.Runner.TypeAniRun;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// Every run mode of the runner as a row: its clips for running, lane changes, jumps, rolls and falls, and the
/// modes the magnet and the board switch it to. The runner's moves look their clip up here, so a power-up with
/// animations of its own is one more row.
/// </summary>
public static class RunModes
{
    private static readonly Dictionary<TypeAniRun, RunMode> _rows = Build().ToDictionary(r => r.Mode);

    /// <summary>The row of a run mode, or null for animation states that are not run modes.</summary>
    public static RunMode? Of(TypeAniRun mode) => _rows.GetValueOrDefault(mode);

    private static IEnumerable<RunMode> Build()
    {
        yield return OnFoot(runNormal, "Normal", moveNormalLeft, moveNormalRight, jumpNormal, new("JumpPower", jumpPower), downNormal, fallNormal, h => h.aniFallNormal)
            with { WithMagnet = runMagnet };
        yield return OnFoot(runMagnet, "Magnet", moveMagnetLeft, moveMagnetRight, jumpMagnet, new("JumpMagnetPower", jumpMagnetPower), downMagnet, fallMagnet, h => h.aniFallMagnet)
            with { WithoutMagnet = runNormal };
        yield return OnFoot(runSkis, "Skis", moveSkisLeft, moveSkisRight, jumpSkis, new("JumpSkisPower", jumpSkisPower), downSkis, fallSkis, h => h.aniFallSkis)
            with { ShowsBoard = true, WithMagnet = runSkisMagnet, WithoutBoard = runNormal };
        yield return OnFoot(runSkisMagnet, "SkisMagnet", moveSkisMagnetLeft, moveSkisMagnetRight, jumpSkisMagnet, new("JumpSkisMagnetPower", jumpSkisMagnetPower), downSkisMagnet, fallSkisMagnet, h => h.aniFallSkisMagnet)
            with { ShowsBoard = true, WithoutMagnet = runSkis, WithoutBoard = runMagnet };

        // Flights change lanes but never jump or roll; the jetpack family keeps its mode when it goes back to running.
        yield return Flying(runRocket, "RunRocket", "Rocket", moveRocketLeft, moveRocketRight) with
        {
            Return = new("RunRocket", runRocket), WithMagnet = runRocketMagnet,
            FlightFall = new("FallRocket", fallRocket), FlightFallClip = h => h.aniFallRocket,
        };
        yield return Flying(runRocketMagnet, "RunRocketMagnet", "RocketMagnet", moveRocketMagnetLeft, moveRocketMagnetRight) with
        {
            Return = new("RunRocket", runRocketMagnet), WithoutMagnet = runRocket,
            FlightFall = new("FallRocket", fallRocket), FlightFallClip = h => h.aniFallRocket,
        };
        yield return Flying(runFire, "RunRocket", "Rocket", moveRocketLeft, moveRocketRight) with { Return = new("RunRocket", runFire) };
        yield return Flying(runCable, "RunCable", "Cable", moveCableLeft, moveCableRight) with
        {
            WithMagnet = runCableMagnet, FlightFall = new("FallCable", fallCable), FlightFallClip = h => h.aniFallCable,
        };
        yield return Flying(runCableMagnet, "RunCableMagnet", "CableMagnet", moveCableMagnetLeft, moveCableMagnetRight) with
        {
            WithoutMagnet = runCable, FlightFall = new("FallCable", fallCable), FlightFallClip = h => h.aniFallCable,
        };
        yield return new RunMode(runJumper, new("RunJumper", runJumper))
        {
            Return = new("RunJumper", runJumper), FlightFall = new("FallJumper", fallJumper), FlightFallClip = h => h.aniFallJumper,
        };
    }

    private static RunMode OnFoot(TypeAniRun mode, string suffix, TypeAniRun left, TypeAniRun right, TypeAniRun jump, ModeClip powerJump,
        TypeAniRun roll, TypeAniRun fall, Func<HeroController, Engine.Animation.AnimationClip?> fallClip)
    {
        var enter = new ModeClip("Run" + suffix, mode);
        return new RunMode(mode, enter)
        {
            Return = enter,
            Left = new("Left" + suffix, left),
            Right = new("Right" + suffix, right),
            Jump = new("Jump" + suffix, jump),
            PowerJump = powerJump,
            Roll = new("Down" + suffix, roll),
            Fall = new("Fall" + suffix, fall),
            FallClip = fallClip,
        };
    }

    private static RunMode Flying(TypeAniRun mode, string enterClip, string moveSuffix, TypeAniRun left, TypeAniRun right)
    {
        var enter = new ModeClip(enterClip, mode);
        return new RunMode(mode, enter)
        {
            Return = enter,
            Left = new("Left" + moveSuffix, left),
            Right = new("Right" + moveSuffix, right),
        };
    }
}
