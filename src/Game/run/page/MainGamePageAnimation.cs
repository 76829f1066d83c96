using System.Numerics;
using Zorvalee.Engine.Animation;

namespace Zorvalee.Game.Run.Page;

/// <summary>The authored animations of the in-game page: its intro camera move and the countdown number.</summary>
public static class MainGamePageAnimation
{
    /// <summary>Path, from the page object, of the rig the camera hangs on.</summary>
    public const string CamRigPath = "ParentCam/CamRig";

    /// <summary>Length of the intro camera move, seconds.</summary>
    public const float IntroLength = 1f;

    /// <summary>
    /// The camera rig in the menu: turned to face the runner. The camera hangs 4.5 up and 7 back on the rig, so the
    /// turned rig puts it about 6.5 in front of the runner and 2.2 up, framing the runner between the menu's title
    /// and its play prompt.
    /// </summary>
    public static readonly Vector3 MenuRigPosition = new(0f, -2.3f, -0.5f);
    public static readonly Vector3 MenuRigEuler = new(-3f, 180f, 0f);

    /// <summary>
    /// The page's controller: "Menu" holds the menu pose; "TriPlay" swings the rig behind the runner and the clip's
    /// last frame raises <c>StartMainGame</c>; "Run" holds the run pose; "TriReset" returns to the menu from anywhere.
    /// </summary>
    public static AnimatorController CreatePageController()
    {
        var menu = new AnimationClip("CamMenu", 0.5f, loop: true);
        menu.AddTrack(CamRigPath, TransformProperty.LocalPosition, (0f, MenuRigPosition), (0.5f, MenuRigPosition));
        menu.AddTrack(CamRigPath, TransformProperty.LocalEulerAngles, (0f, MenuRigEuler), (0.5f, MenuRigEuler));

        var play = new AnimationClip("CamPlay", IntroLength);
        play.AddTrack(CamRigPath, TransformProperty.LocalPosition,
            (0f, MenuRigPosition), (0.45f, new Vector3(2.5f, 0.6f, 3f)), (IntroLength, Vector3.Zero));
        play.AddTrack(CamRigPath, TransformProperty.LocalEulerAngles,
            (0f, MenuRigEuler), (0.45f, new Vector3(2f, 90f, 0f)), (IntroLength, Vector3.Zero));
        play.AddEvent(1f, nameof(PageMainGame.StartMainGame));

        var run = new AnimationClip("CamRun", 0.5f, loop: true);
        run.AddTrack(CamRigPath, TransformProperty.LocalPosition, (0f, Vector3.Zero), (0.5f, Vector3.Zero));
        run.AddTrack(CamRigPath, TransformProperty.LocalEulerAngles, (0f, Vector3.Zero), (0.5f, Vector3.Zero));

        var controller = new AnimatorController("PageMainGame");
        controller.AddTrigger(PageMainGame.TriggerReset);
        controller.AddTrigger(PageMainGame.TriggerPlay);
        controller.AddState("Menu", menu).AddTransition("Play").WhenTrigger(PageMainGame.TriggerPlay);
        controller.AddState("Play", play).AddTransition("Run").WithExitTime(1f);
        controller.AddState("Run", run);
        // Back to the menu even from the menu, so a reset never leaves its trigger waiting to undo the next intro.
        controller.AddAnyStateTransition("Menu").WhenTrigger(PageMainGame.TriggerReset).canTransitionToSelf = true;
        controller.defaultState = "Menu";
        return controller;
    }

    /// <summary>
    /// The countdown number: a one-second pop per count, on real time (the game is frozen meanwhile); the end of
    /// each pass raises <c>UpdateValueCount</c>.
    /// </summary>
    public static AnimatorController CreateCountController()
    {
        var count = new AnimationClip("CountNumber", 1f, loop: true);
        count.AddTrack("", TransformProperty.LocalScale,
            (0f, new Vector3(1.8f, 1.8f, 1f)), (0.25f, Vector3.One), (0.8f, Vector3.One), (1f, new Vector3(0.7f, 0.7f, 1f)));
        count.AddPropertyTrack("", "alpha", (0f, 0.2f), (0.2f, 1f), (0.8f, 1f), (1f, 0f));
        count.AddEvent(1f, nameof(UpdateCountTime.UpdateValueCount));

        var controller = new AnimatorController("CountTime");
        controller.AddState("Count", count);
        return controller;
    }
}
