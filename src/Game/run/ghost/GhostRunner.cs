using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Ghost;

/// <summary>
/// The best run's runner, drawn during a race as a see-through, tinted copy of the pet. It has no collider, no
/// sound and no controller: nothing on the track, no mission and no chaser knows it is there. It stands where the
/// best run stood at this physics step, ahead or behind by the distance between the two runs, and fades out where
/// the best run ended.
/// </summary>
public sealed class GhostRunner : Behaviour
{
    /// <summary>The ghost's opacity.</summary>
    public const float Opacity = 0.45f;

    /// <summary>Seconds of the fade where the best run ended.</summary>
    public const float FadeSeconds = 0.8f;

    /// <summary>Beyond this many metres ahead or behind the ghost is out of sight and not drawn.</summary>
    public const float DrawRange = 90f;

    /// <summary>The pale blue the pet's colours lean towards.</summary>
    public static readonly Color Tint = new(0.55f, 0.85f, 1f, 1f);

    public GameObject? model;
    public Animator? animator;

    private readonly List<(Material material, Color colour)> _materials = new();
    private int _pose = -1;
    private float _fade = 1f;
    private float _shownAlpha = -1f;

    /// <summary>Builds the ghost (hidden) under <paramref name="parent"/>.</summary>
    public static GhostRunner Create(Transform? parent = null)
    {
        var root = new GameObject("GhostRunner") { layer = Layers.NameToLayer("ZRB-Hero") };
        if (parent != null)
        {
            root.transform.SetParent(parent, false);
        }
        var ghost = root.AddComponent<GhostRunner>();
        ghost.model = RunnerModel.Build(root);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            // Each part gets its own copy: the shared materials of the pet stay as they are.
            var own = renderer.material.Clone();
            var c = own.color;
            var tinted = new Color((c.r + Tint.r) * 0.5f, (c.g + Tint.g) * 0.5f, (c.b + Tint.b) * 0.5f, 1f);
            own.emission = new Color(0.08f, 0.16f, 0.24f, 1f);
            renderer.material = own;
            renderer.castShadows = false;
            ghost._materials.Add((own, tinted));
        }
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = RunnerAnimation.Controller;
        ghost.animator = animator;
        ghost.SetAlpha(Opacity);
        ghost.model.SetActive(false);
        return ghost;
    }

    /// <summary>True while the ghost is drawn.</summary>
    public bool Shown => model != null && model.activeSelf;

    protected override void LateUpdate()
    {
        var ghost = GhostRace.race;
        var rec = GhostRace.recorder;
        var runner = Modules.mainCharacter;
        if (ghost == null || rec is not { recording: true, Count: > 0 } || ghost.steps.Length == 0 || EngineObject.IsNull(runner))
        {
            Hide();
            return;
        }
        int k = rec.Count - 1;
        var steps = ghost.steps;
        bool ended = k >= steps.Length - 1;
        var at = steps[Math.Min(k, steps.Length - 1)];
        var next = steps[Math.Min(k + 1, steps.Length - 1)];
        if (ended)
        {
            _fade = MathF.Max(0f, _fade - (Time.deltaTime / FadeSeconds));
        }
        else
        {
            _fade = 1f;
        }
        float ahead = (at.distanceMm - rec[k].distanceMm) / 1000f;
        if (_fade <= 0f || MathF.Abs(ahead) > DrawRange)
        {
            Hide();
            return;
        }
        // Steps come 50 times a second and frames may come more often: the ghost glides between two steps.
        float f = ended ? 0f : Math.Clamp((Time.time - Time.fixedTime) / Time.fixedDeltaTime, 0f, 1f);
        var r = runner.transform.Position;
        transform.Position = new Vector3(at.X + ((next.X - at.X) * f), at.Y + ((next.Y - at.Y) * f), r.Z + ahead);
        if (model != null && !model.activeSelf)
        {
            model.SetActive(true);
            _pose = -1;
        }
        SetAlpha(Opacity * _fade);
        Pose(at.mode);
    }

    private void Pose(int mode)
    {
        if (mode == _pose || animator == null)
        {
            return;
        }
        _pose = mode;
        if (GhostPoses.Of((TypeAniRun)mode) is { } pose)
        {
            animator.SetInteger(pose.parameter, pose.variant);
            animator.SetTrigger(pose.trigger);
        }
    }

    private void Hide()
    {
        if (model != null && model.activeSelf)
        {
            model.SetActive(false);
        }
    }

    private void SetAlpha(float alpha)
    {
        if (alpha == _shownAlpha)
        {
            return;
        }
        _shownAlpha = alpha;
        foreach (var (material, colour) in _materials)
        {
            material.color = colour.WithAlpha(alpha);
        }
    }
}
