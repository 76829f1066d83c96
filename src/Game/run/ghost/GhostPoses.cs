using Zorvalee.Game.Run.Runner;
using static Zorvalee.Game.Run.Runner.TypeAniRun;

namespace Zorvalee.Game.Run.Ghost;

/// <summary>
/// The runner animator's trigger and variant for each animation a ghost step names, so the ghost moves as the best
/// run did. An animation without a row (menu poses, wall rides) keeps the ghost in its last pose.
/// </summary>
public static class GhostPoses
{
    /// <summary>A trigger of the runner's controller, with the integer parameter and value that pick its variant.</summary>
    public readonly record struct Pose(string trigger, string parameter, int variant);

    private static readonly Dictionary<TypeAniRun, Pose> _rows = Build();

    /// <summary>The pose of <paramref name="mode"/>, or null when the ghost keeps its last one.</summary>
    public static Pose? Of(TypeAniRun mode) => _rows.TryGetValue(mode, out var pose) ? pose : null;

    private static Dictionary<TypeAniRun, Pose> Build()
    {
        var rows = new Dictionary<TypeAniRun, Pose>();
        void Add(string trigger, string parameter, params (TypeAniRun mode, int variant)[] modes)
        {
            foreach (var (mode, variant) in modes)
            {
                rows[mode] = new Pose(trigger, parameter, variant);
            }
        }
        Add("Run", "RunId", (runNormal, 0), (runMagnet, 1), (runSkis, 2), (runSkisMagnet, 3), (runRocket, 4), (runFire, 4),
            (runRocketMagnet, 5), (runJumper, 6), (runCable, 7), (runCableMagnet, 8), (runBonus, 9), (callSkis, 2));
        Add("Jump", "JumpId", (jumpNormal, 0), (jumpMagnet, 1), (jumpPower, 2), (jumpMagnetPower, 2), (jumpSkis, 2),
            (jumpSkisPower, 2), (jumpSkisMagnetPower, 2), (jumpSkisMagnet, 3));
        Add("Fall", "FallId", (fallNormal, 0), (fallMagnet, 1), (fallSkis, 2), (fallSkisMagnet, 3), (fallRocket, 4),
            (fallJumper, 6), (fallCable, 7));
        Add("Left", "LeftId", (moveNormalLeft, 0), (moveMagnetLeft, 1), (moveSkisLeft, 2), (moveSkisMagnetLeft, 3),
            (moveRocketLeft, 4), (moveRocketMagnetLeft, 5), (moveCableLeft, 7), (moveCableMagnetLeft, 8));
        Add("Right", "RightId", (moveNormalRight, 0), (moveMagnetRight, 1), (moveSkisRight, 2), (moveSkisMagnetRight, 3),
            (moveRocketRight, 4), (moveRocketMagnetRight, 5), (moveCableRight, 7), (moveCableMagnetRight, 8));
        Add("Down", "DownId", (downNormal, 0), (downMagnet, 1), (downSkis, 2), (downSkisMagnet, 3));
        Add("Die", "DieId", (dieFront, 0), (dieBack, 1), (dieBackScene, 2), (dieCatch, 3));
        return rows;
    }
}
