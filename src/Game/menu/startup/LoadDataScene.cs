/*
 * Puts the loading scene together in code: sky and camera, the dusk picture from back to front,
 * the progress bar with its label, and last the doors, which have to cover all of it. Nothing
 * loads here; Build hands the pools, the bar, its two colours and the door panel to a
 * LoadController and returns it. The doors are driven by an animator whose states run Shut, Open,
 * Close, each step fired by a trigger that RunEffectPanel names.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Tween;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// The "LoadData" scene: the harbour at dusk, the logo, a bar blending from orange to green while the terrain
/// pool is built, the loading dots, and the transition doors that open on arrival and close before the game
/// scene loads in the background.
/// </summary>
public static class LoadDataScene
{
    public static readonly Color BarStart = new(0.96f, 0.52f, 0.12f);
    public static readonly Color BarEnd = new(0.3f, 0.85f, 0.35f);

    /// <summary>Seconds the doors take to open or close.</summary>
    public const float DoorTime = 0.6f;

    /// <summary>
    /// Needs the boot to have run, because the label takes its text from LanguageTables; the scene
    /// registration makes sure of that before calling.
    /// </summary>
    public static LoadController Build()
    {
        var pool = TrackSceneBuilder.EnsurePool();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>();
        // The same two colours as the canvas gradient below; change both together, or the camera's
        // sky and the backdrop no longer match.
        RenderSettings.skyTop = new Color(0.17f, 0.1f, 0.36f);
        RenderSettings.skyBottom = new Color(0.98f, 0.55f, 0.3f);

        // The resources list lives as long as the pools.
        if (EngineObject.IsNull(Modules.listResources))
        {
            // Made only when Modules holds none or a destroyed one, so a second visit to this
            // scene reuses the first object instead of adding another.
            var resources = new GameObject("ListResources");
            GameObject.DontDestroyOnLoad(resources);
            Modules.listResources = resources;
        }

        var canvas = UiKit.CreateCanvas("LoadCanvas");
        var root = canvas.transform;
        var sky = UiKit.Backdrop(root, "Dusk");
        sky.sprite = new Sprite(UiKit.Gradient(new Color(0.17f, 0.1f, 0.36f), new Color(0.98f, 0.55f, 0.3f))) { name = "dusk" };
        // Siblings are created from back to front. The sun spans 165 to 335 above the bottom edge
        // and the sea strip is 210 high, so the sea hides its lowest 45 units and it appears to be
        // setting.
        var sun = UiKit.Rect(root, "Sun", Box.At(0.5f, 0f, 90, 250, 170, 170)).gameObject.AddComponent<Image>();
        sun.color = new Color(1f, 0.78f, 0.42f);
        // Half of the 170 side, which rounds the square into a disc; the lamp (15 of 30) and the
        // bar's back (17 of 34) follow the same rule.
        sun.cornerRadius = 85f;
        sun.raycastTarget = false;
        var sea = UiKit.Rect(root, "Sea", Box.BottomStrip(210)).gameObject.AddComponent<Image>();
        sea.sprite = new Sprite(UiKit.Gradient(new Color(0.3f, 0.2f, 0.45f), new Color(0.12f, 0.07f, 0.25f))) { name = "sea" };
        sea.raycastTarget = false;
        // Harbour sheds and the lighthouse against the sky.
        float[] sheds = { 70, 110, 80, 130, 90, 105 };
        float x = -250f;
        foreach (var height in sheds)
        {
            // Adding half the height to 210 puts each shed's foot on the sea's upper edge: a shed
            // 70 high is centred at 245 and spans 210 to 280. A width of 86 with a step of 92
            // leaves gaps of 6.
            var shed = UiKit.Rect(root, "Shed", Box.At(0.5f, 0f, x + 45, 210 + height / 2f, 86, height)).gameObject.AddComponent<Image>();
            shed.color = new Color(0.1f, 0.06f, 0.2f);
            shed.raycastTarget = false;
            x += 92f;
        }
        // Centred at 330 and 240 high, the tower also stands on 210 and ends at 450; the lamp,
        // from 445 to 475, overlaps its top by 5 so that no gap shows.
        var tower = UiKit.Rect(root, "Lighthouse", Box.At(0.5f, 0f, 190, 330, 34, 240)).gameObject.AddComponent<Image>();
        tower.color = new Color(0.1f, 0.06f, 0.2f);
        tower.raycastTarget = false;
        var lamp = UiKit.Rect(root, "Lamp", Box.At(0.5f, 0f, 190, 460, 30, 30)).gameObject.AddComponent<Image>();
        lamp.color = new Color(1f, 0.9f, 0.5f);
        lamp.cornerRadius = 15f;
        lamp.raycastTarget = false;

        StartPageParts.Logo(root, "Logo", Box.At(0.5f, 1f, 0, -190, 360, 110));
        UiKit.IconImage(root, "Pet", Box.At(0.5f, 1f, 0, -330, 120, 120), "avatar");

        var back = UiKit.Rect(root, "ProgressBack", Box.At(0.5f, 0f, 0, 130, 380, 34));
        var backImg = back.gameObject.AddComponent<Image>();
        backImg.color = new Color(0.05f, 0.02f, 0.12f, 0.75f);
        backImg.cornerRadius = 17f;
        backImg.outlineColor = Palette.PanelEdge;
        backImg.outlineWidth = 3f;
        // The inset of 5 on each side leaves a fill 24 high inside the 34 of the back, hence its
        // radius of 12.
        var fill = UiKit.Rect(back.transform, "ProgressFill", Box.Fill(5));
        var bar = fill.gameObject.AddComponent<Image>();
        bar.fillMethod = UIFillMethod.Horizontal;
        // Starts empty; the loader receives this image below as its progress bar.
        bar.fillAmount = 0f;
        bar.cornerRadius = 12f;

        var label = UiKit.Label(root, "TextLoading", Box.At(0.5f, 0f, 0, 84, 300, 40), "", FontSizes.Header, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        var dots = label.gameObject.AddComponent<TextLoading>();
        // The label, table and text id must be set before CallStart, which starts the dots by hand
        // here.
        dots.textLoading = label;
        dots.languageData = LanguageTables.languageCommon;
        dots.textId = "Loading";
        dots.CallStart();

        // A component wakes as it is added, so these fields are still unset in its Awake and can
        // be relied on only from Start onwards.
        var loader = new GameObject("LoadController").AddComponent<LoadController>();
        loader.poolTerrains = pool.gameObject;
        loader.poolOthers = Modules.poolOthers;
        loader.imgProgress = bar;
        loader.colorStart = BarStart;
        loader.colorEnd = BarEnd;
        // Built after everything else on the canvas so that the doors draw over the picture and
        // the bar.
        loader.effectPanel = BuildDoors(root);
        return loader;
    }

    // Two doors meeting in the middle: open on arrival ("TriOpen"), closed over the screen before the game loads ("TriClose").
    private static GameObject BuildDoors(Transform root)
    {
        var panel = UiKit.Rect(root, "EffectPanel", Box.Fill());
        // Anchored to the left and right halves with zero offsets, the doors meet in the middle at
        // any canvas width. Laid out like this they are shut, which is why position zero means
        // closed in the clips below.
        var left = UiKit.Rect(panel.transform, "DoorLeft", new Box(Vector2.Zero, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f)));
        var right = UiKit.Rect(panel.transform, "DoorRight", new Box(new Vector2(0.5f, 0f), Vector2.One, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f)));
        foreach (var door in new[] { left, right })
        {
            var img = door.gameObject.AddComponent<Image>();
            img.color = Palette.PanelDark.WithAlpha(1f);
            img.outlineColor = Palette.Gold;
            img.outlineWidth = 4f;
            img.raycastTarget = false;
            UiSlideOffset.Ensure(door.gameObject);
        }
        // A door clears the screen only if this is at least half the canvas width, so 700 is
        // enough for canvases up to 1400 units wide.
        const float away = 700f;
        var open = new AnimationClip("Open", DoorTime);
        // Tracks find the doors by child name; renaming DoorLeft or DoorRight above without
        // changing the clips would leave that door still.
        open.AddTrack("DoorLeft", TransformProperty.LocalPosition, (0f, Vector3.Zero), (DoorTime, new Vector3(-away, 0, 0)));
        open.AddTrack("DoorRight", TransformProperty.LocalPosition, (0f, Vector3.Zero), (DoorTime, new Vector3(away, 0, 0)));
        var close = new AnimationClip("Close", DoorTime);
        close.AddTrack("DoorLeft", TransformProperty.LocalPosition, (0f, new Vector3(-away, 0, 0)), (DoorTime, Vector3.Zero));
        close.AddTrack("DoorRight", TransformProperty.LocalPosition, (0f, new Vector3(away, 0, 0)), (DoorTime, Vector3.Zero));
        // Both keys hold the doors at zero, and the loop keeps them there until the open trigger
        // arrives, however long that takes.
        var shut = new AnimationClip("Shut", 0.1f, loop: true);
        shut.AddTrack("DoorLeft", TransformProperty.LocalPosition, (0f, Vector3.Zero), (0.1f, Vector3.Zero));
        shut.AddTrack("DoorRight", TransformProperty.LocalPosition, (0f, Vector3.Zero), (0.1f, Vector3.Zero));

        var controller = new AnimatorController("EffectPanel");
        controller.AddTrigger(RunEffectPanel.TriggerOpen);
        controller.AddTrigger(RunEffectPanel.TriggerClose);
        // No transition leaves Close, so a panel opens once and closes once; a new visit builds a
        // new one.
        controller.AddState("Shut", shut).AddTransition("Open").WhenTrigger(RunEffectPanel.TriggerOpen);
        controller.AddState("Open", open).AddTransition("Close").WhenTrigger(RunEffectPanel.TriggerClose);
        controller.AddState("Close", close);
        controller.defaultState = "Shut";
        var animator = panel.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var effect = panel.gameObject.AddComponent<RunEffectPanel>();
        effect.animator = animator;
        return panel.gameObject;
    }
}
