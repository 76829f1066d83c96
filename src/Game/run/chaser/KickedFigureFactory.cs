/*
 * Builds the kicked figure from primitive parts, along with the three-state controller that throws
 * it. Create returns it inactive, with the animator and EnemyHitAnim wired together on the root.
 * Once it is shown, EnemyHitAnim.AnimateDirection sets the integer "Id", an any-state transition
 * starts the matching flight, and the clip's last event calls HitAnimEnd to deactivate the root.
 * The controller is built once and shared, so a change to it reaches every figure.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>
/// The little figure the runner kicks off the track (a painted wooden street-sweeper), and its controller: it stands
/// until the integer "Id" sends it tumbling off to the left (−1) or the right (1), then the clip's end hides it.
/// </summary>
public static class KickedFigureFactory
{
    /// <summary>
    /// The clips find their node by this path, so it has to match the name Create gives the node
    /// directly under the root that holds the animator.
    /// </summary>
    public const string FigurePath = "Figure";

    private static AnimatorController? _controller;

    public static AnimatorController Controller => _controller ??= BuildController();

    /// <summary>A hidden figure with its animator and <see cref="EnemyHitAnim"/>.</summary>
    public static GameObject Create()
    {
        var root = new GameObject("EnemyHit");
        root.SetActive(false);
        // The body parts all hang from this one node, so a clip tumbles the whole figure by moving
        // it, while the root stays where it was placed.
        var figure = ModelKit.Node("Figure", root, Vector3.Zero);
        ModelKit.TintablePart("Body", figure, PrimitiveKind.Capsule, Color.FromBytes(232, 96, 60, 255), new Vector3(0f, 0.55f, 0f), new Vector3(0.42f, 0.7f, 0.32f));
        ModelKit.TintablePart("Apron", figure, PrimitiveKind.Cube, Color.FromBytes(250, 236, 200, 255), new Vector3(0f, 0.5f, 0.15f), new Vector3(0.3f, 0.4f, 0.04f));
        ModelKit.TintablePart("Head", figure, PrimitiveKind.Sphere, Color.FromBytes(246, 206, 170, 255), new Vector3(0f, 1.08f, 0f), new Vector3(0.3f, 0.3f, 0.3f));
        ModelKit.TintablePart("Hat", figure, PrimitiveKind.Cone, Color.FromBytes(60, 120, 200, 255), new Vector3(0f, 1.3f, 0f), new Vector3(0.3f, 0.25f, 0.3f));
        ModelKit.TintablePart("ArmLeft", figure, PrimitiveKind.Capsule, Color.FromBytes(232, 96, 60, 255), new Vector3(-0.26f, 0.62f, 0f), new Vector3(0.1f, 0.42f, 0.1f));
        ModelKit.TintablePart("ArmRight", figure, PrimitiveKind.Capsule, Color.FromBytes(232, 96, 60, 255), new Vector3(0.26f, 0.62f, 0f), new Vector3(0.1f, 0.42f, 0.1f));
        ModelKit.TintablePart("Broom", figure, PrimitiveKind.Cylinder, Color.FromBytes(160, 120, 70, 255), new Vector3(0.34f, 0.55f, 0.08f), new Vector3(0.04f, 1.1f, 0.04f));
        ModelKit.TintablePart("LegLeft", figure, PrimitiveKind.Capsule, Color.FromBytes(50, 50, 64, 255), new Vector3(-0.1f, 0.17f, 0f), new Vector3(0.12f, 0.36f, 0.12f));
        ModelKit.TintablePart("LegRight", figure, PrimitiveKind.Capsule, Color.FromBytes(50, 50, 64, 255), new Vector3(0.1f, 0.17f, 0f), new Vector3(0.12f, 0.36f, 0.12f));
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller;
        root.AddComponent<EnemyHitAnim>().anim = animator;
        return root;
    }

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController("KickedFigure");
        c.AddInt("Id");
        // One zero key for position and one for rotation keep the figure upright at the root's
        // origin.
        c.AddState("Stand", new ChaserClipDraft("Stand", 1f, true).Pos(FigurePath, (0f, 0f, 0f, 0f)).Rot(FigurePath, (0f, 0f, 0f, 0f)).Build());
        // The side mirrors the sideways offset and the roll about Z; height, depth and pitch are
        // the same for both. With −1 the figure ends at x = −7 with a roll of 300°, with 1 at x =
        // 7 and −300°.
        c.AddState("FlyLeft", Fly("FlyLeft", -1f));
        c.AddState("FlyRight", Fly("FlyRight", 1f));
        c.defaultState = "Stand";
        // Any other value, 0 included, meets neither condition, so AnimateDirection turns other
        // ids into −1 or 1 before setting it.
        c.AddAnyStateTransition("FlyLeft").WhenValue("Id", AnimatorConditionMode.Equals, -1f);
        c.AddAnyStateTransition("FlyRight").WhenValue("Id", AnimatorConditionMode.Equals, 1f);
        return c;
    }

    // Up and away to the side and back past the camera, tumbling head over heels.
    private static AnimationClip Fly(string name, float side) => new ChaserClipDraft(name, 0.9f, false)
        .Pos(FigurePath, (0f, 0f, 0f, 0f), (0.35f, side * 2.6f, 2.4f, -1f), (0.7f, side * 5f, 1.6f, -3f), (1f, side * 7f, -0.6f, -5f))
        .Rot(FigurePath, (0f, 0f, 0f, 0f), (0.35f, -160f, 0f, side * -90f), (0.7f, -330f, 0f, side * -200f), (1f, -480f, 0f, side * -300f))
        .Scale(FigurePath, (0f, 1f, 1f, 1f), (0.8f, 1f, 1f, 1f), (1f, 0.5f, 0.5f, 0.5f))
        .Event(1f, nameof(EnemyHitAnim.HitAnimEnd))
        .Build();
}
