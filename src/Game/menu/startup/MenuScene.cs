/*
 * Builds the title scene from primitives and wires its two ways of opening, chosen by
 * StaticData.isTitleAnimated. On the first visit LoadingScreen.Start enables the animator, and the
 * clip's events move the logo and pet along and finally bring up the title page. On later visits
 * the animator stays off, the objects keep the rest pose Build gave them, and LoadingScreen
 * switches the page on at once. The clip reaches the rig and the pet by object name, and its
 * events reach their methods by method name.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.Track.Models;
using Zorvalee.Game.Widgets;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// The "Menu" scene: a morning harbour, the title animation (the camera glides over the water, the pet runs in,
/// the logo drops) and the title page, which it switches on through the loading screen at its end. A later visit
/// in the same launch shows the last frame and the title page at once.
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// Event times are divided by this, but the keys in the clip are plain seconds up to 3.6, so a
    /// shorter title needs its keys moved as well.
    /// </summary>
    public const float TitleLength = 4f;
    public const string AnimRootName = "TitleAnimation";

    /// <summary>Where the camera ends, over the quay looking at the pet.</summary>
    public static readonly Vector3 CamEnd = new(0f, 3.2f, -6f);
    /// <summary>
    /// With CamEnd, this serves both as the pose Build sets and as the clip's last key, so animated
    /// and skipped openings end on the same picture.
    /// </summary>
    public static readonly Vector3 CamEndEuler = new(26f, 0f, 0f);

    /// <summary>Where the logo rests, and how far above it starts.</summary>
    public const float LogoDrop = 520f;

    public static MenuSceneParts Build()
    {
        // LoadingScreen.Start reads the same flag again on its own; it must not change in between,
        // or the page's privacy setting and the chosen opening would disagree.
        bool animate = !StaticData.isTitleAnimated;
        RenderSettings.skyTop = new Color(0.36f, 0.62f, 0.95f);
        RenderSettings.skyBottom = new Color(0.98f, 0.86f, 0.66f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.9f, 0.88f, 0.85f);
        // The water's far edge at z = 100 lies about 106 from the resting camera, well into the
        // haze, so its end does not show as a hard line. Full fog at 140 also comes before the far
        // clip plane at 200.
        RenderSettings.fogStartDistance = 40f;
        RenderSettings.fogEndDistance = 140f;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.LocalEulerAngles = new Vector3(40f, -40f, 0f);

        var root = new GameObject(AnimRootName);
        BuildHarbour(root.transform);
        // The clip moves this rig and the camera hangs in it without an offset, so the rig's pose
        // is the camera's pose.
        var rig = ModelKit.Group("CamRig", root.transform, CamEnd);
        rig.transform.LocalEulerAngles = CamEndEuler;
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.SetParent(rig.transform, false);
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 55f;
        cam.farClipPlane = 200f;

        // The clip moves this group, not the runner copy inside it, so the animation works the
        // same for whichever skin the player has chosen.
        var pet = ModelKit.Group("Pet", root.transform);
        var copy = RunnerTemplates.CreatePetCopy(StaticData.GetPlayerSkinType(StaticData.GetPlayerIndex()), StaticData.GetPlayerIndex(), pet.transform);

        var canvas = UiKit.CreateCanvas("TitleCanvas", MainGameScene.MenuCanvasOrder);
        var logo = StartPageParts.Logo(canvas.transform, "TitleLogo", Box.At(0.5f, 1f, 0, -170, 360, 110));
        var title = TitlePageBuilder.Build(canvas);
        // Exactly one side asks for the privacy check: the clip's last event when the title plays,
        // the page itself when it is skipped.
        title.checkPrivacyOnStart = !animate;
        // Stays hidden until LoadingScreen.LoadGame switches on the objects in its list, to which
        // the page is added below.
        title.gameObject.SetActive(false);

        var screen = new GameObject("LoadingScreen").AddComponent<LoadingScreen>();
        screen.objectToEnable.Add(title.gameObject);
        screen.barObj = title.barGameobject;

        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = CreateTitleController();
        // Off until LoadingScreen.Start enables it on a first visit; left on, it would replay the
        // title on every visit.
        animator.enabled = false;
        screen.animTitle = animator;
        // This and TitleLogoDrop sit on the animator's own object because the clip's events call
        // their methods there by name.
        var events = root.AddComponent<AnimationEventTrigger>();
        events.loadingScreen = screen;
        var drop = root.AddComponent<TitleLogoDrop>();
        drop.logo = logo;
        drop.pet = copy;
        if (animate)
        {
            // Only when the clip will play, since its DropLogo event is what brings the logo down;
            // raised on a later visit, it would stay up.
            drop.Raise();
        }
        return new MenuSceneParts { titlePage = title, loadingScreen = screen, animator = animator, logo = logo };
    }

    /// <summary>
    /// The title clip: 4 seconds of camera glide from high over the water down to the quay; the pet runs in from
    /// the left after a second and a half and turns to the camera; the logo drops at 2.4 s; at the end the title
    /// page is switched on and asked for its privacy check.
    /// </summary>
    public static AnimatorController CreateTitleController()
    {
        var clip = new AnimationClip("Title", TitleLength);
        clip.AddTrack("CamRig", TransformProperty.LocalPosition,
            (0f, new Vector3(-16f, 11f, 14f)), (1.6f, new Vector3(-8f, 6f, -2f)), (3.2f, new Vector3(-1f, 3.4f, -6.5f)), (TitleLength, CamEnd));
        clip.AddTrack("CamRig", TransformProperty.LocalEulerAngles,
            (0f, new Vector3(28f, 150f, 0f)), (1.6f, new Vector3(20f, 70f, 0f)), (3.2f, new Vector3(22f, 10f, 0f)), (TitleLength, CamEndEuler));
        // Two equal keys hold the pet off to the left until 1.5 s; it then covers about 9.1 units
        // in 1.8 s, roughly 5 units a second, and stands still from 3.3 s.
        clip.AddTrack("Pet", TransformProperty.LocalPosition,
            (0f, new Vector3(-9f, 0f, 1.5f)), (1.5f, new Vector3(-9f, 0f, 1.5f)), (3.3f, Vector3.Zero), (TitleLength, Vector3.Zero));
        // The turn from 90 degrees to the camera runs from 3.2 to 3.6 s, starting just before the
        // pet arrives so that run and turn blend.
        clip.AddTrack("Pet", TransformProperty.LocalEulerAngles,
            (0f, new Vector3(0f, 90f, 0f)), (3.2f, new Vector3(0f, 90f, 0f)), (3.6f, Vector3.Zero), (TitleLength, Vector3.Zero));
        // Events take a fraction of the clip, not seconds: 1.5 / 4 = 0.375, 2.4 / 4 = 0.6 and 3.4
        // / 4 = 0.85. The pet's start matches its position key, and its stop comes 0.1 s after it
        // arrives.
        clip.AddEvent(1.5f / TitleLength, nameof(TitleLogoDrop.PetRuns));
        clip.AddEvent(2.4f / TitleLength, nameof(TitleLogoDrop.DropLogo));
        clip.AddEvent(3.4f / TitleLength, nameof(TitleLogoDrop.PetStops));
        // At 3.92 s, ahead of the privacy event at the very end: the page has to be switched on
        // before it can be asked for its check.
        clip.AddEvent(0.98f, nameof(AnimationEventTrigger.StartLoadingBar));
        clip.AddEvent(1f, nameof(AnimationEventTrigger.CheckAndLoadPrivacy));

        var controller = new AnimatorController("TitleAnimation");
        controller.AddState("Title", clip);
        controller.defaultState = "Title";
        return controller;
    }

    // Water, a stone quay with a wooden pier, crates and barrels, sheds, a lighthouse and a moored boat.
    private static void BuildHarbour(Transform parent)
    {
        var h = ModelKit.Group("Harbour", parent).transform;
        var water = ModelKit.Hex("#2E86C8");
        var stone = ModelKit.Hex("#B9AE9C");
        var wood = ModelKit.Hex("#9A6535");
        var darkWood = ModelKit.Hex("#6E4424");
        // The water's surface lies at -0.8 and the quay's top at 0, the height at which the pet
        // runs and stands.
        ModelKit.Part(h, "Water", PrimitiveKind.Cube, water, new Vector3(0f, -0.9f, 40f), new Vector3(220f, 0.2f, 120f));
        ModelKit.Part(h, "Quay", PrimitiveKind.Cube, stone, new Vector3(0f, -0.5f, -6f), new Vector3(60f, 1f, 12f));
        ModelKit.Part(h, "QuayEdge", PrimitiveKind.Cube, ModelKit.Hex("#8F8577"), new Vector3(0f, -0.35f, 0.1f), new Vector3(60f, 0.7f, 0.4f));
        for (int i = 0; i < 9; i++)
        {
            // Planks 1 deep at a step of 1.1 leave gaps of 0.1, and the pier reaches from z = 0.5
            // to 10.3.
            ModelKit.Part(h, "Plank" + i, PrimitiveKind.Cube, i % 2 == 0 ? wood : darkWood, new Vector3(5f, -0.3f, 1f + i * 1.1f), new Vector3(3f, 0.15f, 1f));
        }
        for (int i = 0; i < 4; i++)
        {
            // The remainder picks the side and the whole-number division picks the pair: i = 0 to
            // 3 gives (3.6, 2), (6.4, 2), (3.6, 8) and (6.4, 8) in x and z.
            ModelKit.Part(h, "Post" + i, PrimitiveKind.Cylinder, darkWood, new Vector3(i % 2 == 0 ? 3.6f : 6.4f, -0.6f, 2f + (i / 2) * 6f), new Vector3(0.3f, 1.2f, 0.3f));
        }
        var crate = ModelKit.Hex("#C98B3F");
        ModelKit.Part(h, "Crate0", PrimitiveKind.Cube, crate, new Vector3(-3.2f, 0.4f, -1.5f), new Vector3(1.2f, 1.2f, 1.2f), new Vector3(0f, 12f, 0f));
        ModelKit.Part(h, "Crate1", PrimitiveKind.Cube, crate, new Vector3(-2.3f, 0.35f, -2.9f), new Vector3(1f, 1f, 1f), new Vector3(0f, -20f, 0f));
        ModelKit.Part(h, "Crate2", PrimitiveKind.Cube, ModelKit.Hex("#B0742F"), new Vector3(-3f, 1.45f, -1.8f), new Vector3(0.8f, 0.8f, 0.8f), new Vector3(0f, 35f, 0f));
        ModelKit.Part(h, "Barrel0", PrimitiveKind.Cylinder, ModelKit.Hex("#5C7A3A"), new Vector3(3f, 0.45f, -2.4f), new Vector3(0.8f, 0.9f, 0.8f));
        ModelKit.Part(h, "Barrel1", PrimitiveKind.Cylinder, ModelKit.Hex("#A8423A"), new Vector3(3.9f, 0.45f, -3.1f), new Vector3(0.8f, 0.9f, 0.8f));
        string[] sheds = { "#E3704F", "#4F8FE3", "#E3C04F", "#6FBF73" };
        for (int i = 0; i < sheds.Length; i++)
        {
            // Centres at -14, -5.5, 3 and 11.5 leave 2 units between sheds 6.5 wide. They stand
            // behind the resting camera, so they come into view only early in the glide, while the
            // camera faces back.
            float x = -14f + i * 8.5f;
            ModelKit.Part(h, "Shed" + i, PrimitiveKind.Cube, ModelKit.Hex(sheds[i]), new Vector3(x, 2f, -10f), new Vector3(6.5f, 5f, 5f));
            ModelKit.Part(h, "Roof" + i, PrimitiveKind.Cube, ModelKit.Hex("#5B4A6B"), new Vector3(x, 4.7f, -10f), new Vector3(7f, 0.5f, 5.6f));
            // The shed's front is at z = -7.5 and the door fills -7.5 to -7.4, so it stands just
            // proud of the wall instead of lying inside it.
            ModelKit.Part(h, "Door" + i, PrimitiveKind.Cube, ModelKit.Hex("#3A2A1E"), new Vector3(x, 1.2f, -7.45f), new Vector3(2.2f, 2.6f, 0.1f));
        }
        var tower = ModelKit.Group("Lighthouse", h, new Vector3(16f, 0f, 22f)).transform;
        ModelKit.Part(tower, "Rock", PrimitiveKind.Sphere, ModelKit.Hex("#7D7468"), new Vector3(0f, -1f, 0f), new Vector3(7f, 3f, 7f));
        for (int i = 0; i < 4; i++)
        {
            // Ring centres rise by 2.2, the ring's own height scale, while the widths shrink from
            // 2.4 to 1.8 to taper the tower.
            ModelKit.Part(tower, "Ring" + i, PrimitiveKind.Cylinder, i % 2 == 0 ? Color.white : ModelKit.Hex("#D8413A"),
                new Vector3(0f, 1.5f + i * 2.2f, 0f), new Vector3(2.4f - i * 0.2f, 2.2f, 2.4f - i * 0.2f));
        }
        ModelKit.Part(tower, "Lamp", PrimitiveKind.Cylinder, ModelKit.Hex("#FFE27A"), new Vector3(0f, 10.6f, 0f), new Vector3(1.4f, 0.7f, 1.4f), glow: ModelKit.Hex("#FFD24A"));
        ModelKit.Part(tower, "Cap", PrimitiveKind.Cone, ModelKit.Hex("#D8413A"), new Vector3(0f, 11.7f, 0f), new Vector3(1.8f, 1.2f, 1.8f));
        // The boat's parts are placed relative to this group, so moving or turning it carries the
        // whole boat along.
        var boat = ModelKit.Group("Boat", h, new Vector3(-7f, -0.6f, 6f)).transform;
        boat.LocalEulerAngles = new Vector3(0f, 15f, 0f);
        ModelKit.Part(boat, "Hull", PrimitiveKind.Cube, Color.white, new Vector3(0f, 0.3f, 0f), new Vector3(2.6f, 1f, 6f));
        // Slightly wider and longer than the hull (2.7 against 2.6, 6.1 against 6), or the stripe
        // would vanish inside it.
        ModelKit.Part(boat, "Stripe", PrimitiveKind.Cube, ModelKit.Hex("#2F5FA8"), new Vector3(0f, 0.55f, 0f), new Vector3(2.7f, 0.25f, 6.1f));
        ModelKit.Part(boat, "Cabin", PrimitiveKind.Cube, ModelKit.Hex("#E8E2D6"), new Vector3(0f, 1.3f, -1f), new Vector3(1.8f, 1.2f, 2f));
        ModelKit.Part(boat, "Mast", PrimitiveKind.Cylinder, darkWood, new Vector3(0f, 3f, 1f), new Vector3(0.15f, 2.5f, 0.15f));
        for (int i = 0; i < 3; i++)
        {
            // Buoys run outwards to the right, at (-4, 14), (3, 17) and (10, 20) in x and z, with
            // their centres 0.2 above the water's surface.
            ModelKit.Part(h, "Buoy" + i, PrimitiveKind.Sphere, i % 2 == 0 ? ModelKit.Hex("#F2A33A") : ModelKit.Hex("#E2503F"),
                new Vector3(-4f + i * 7f, -0.6f, 14f + i * 3f), new Vector3(0.7f, 0.7f, 0.7f));
        }
    }
}
