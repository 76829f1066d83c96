/*
 * Builds the stumble effect in code and gives it a one-state animation. Create assembles an
 * inactive root with a ring child, then attaches an animator whose controller is built on first
 * use and shared by later effects. HitEffectHead.Restart shows the root, and the clip's last event
 * calls back into that component to hide it.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>The ring of stars over a stumbling runner's head, spinning once round and hiding itself at the end.</summary>
public static class HeadHitFactory
{
    public const string SpinState = "Spin";

    /// <summary>
    /// Binds the clip to the ring child by name. Only the ring is animated, so HitEffectHead stays
    /// free to move and scale the root.
    /// </summary>
    private const string RingPath = "Ring";
    private const int StarCount = 5;

    private static AnimatorController? _controller;

    public static AnimatorController Controller => _controller ??= BuildController();

    /// <summary>A hidden effect with its animator and <see cref="HitEffectHead"/>.</summary>
    public static GameObject Create()
    {
        var root = new GameObject("HitEffectHead");
        root.SetActive(false);
        var ring = new GameObject(RingPath);
        ring.transform.SetParent(root.transform, false);
        ring.transform.LocalPosition = HitEffectHead.RingOffset;
        var gold = new Color(1f, 0.86f, 0.2f);
        for (var i = 0; i < StarCount; i++)
        {
            // Stars stand 72° apart: star 1 lands at about (0.099, 0, 0.304).
            var a = i * MathF.PI * 2f / StarCount;
            var star = new GameObject("Star");
            star.transform.SetParent(ring.transform, false);
            star.transform.LocalPosition = new Vector3(MathF.Cos(a) * 0.32f, 0f, MathF.Sin(a) * 0.32f);
            star.transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
            star.transform.LocalScale = new Vector3(0.11f, 0.11f, 0.04f);
            var r = MeshRenderer.Add(star, PrimitiveKind.Cube, gold);
            r.material.emission = gold;
            r.material.unlit = true;
        }
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller;
        root.AddComponent<HitEffectHead>().anim = animator;
        return root;
    }

    private static AnimatorController BuildController()
    {
        var c = new AnimatorController("HitEffectHead");
        // The position keys replace the ring's local position, so they start from the same height
        // Create gives it.
        var y = HitEffectHead.RingOffset.Y;
        // The turn about Y reaches 760°, just over two rounds.
        c.AddState(SpinState, new ChaserClipDraft(SpinState, 1.4f, false)
            .Rot(RingPath, (0f, 0f, 0f, 0f), (0.5f, 8f, 400f, 0f), (1f, 0f, 760f, 0f))
            .Pos(RingPath, (0f, 0f, y, 0f), (0.5f, 0f, y + 0.05f, 0f), (1f, 0f, y, 0f))
            .Scale(RingPath, (0f, 0.4f, 0.4f, 0.4f), (0.12f, 1f, 1f, 1f), (0.85f, 1f, 1f, 1f), (1f, 0.2f, 0.2f, 0.2f))
            .Event(1f, nameof(HitEffectHead.DisableEvent))
            .Build());
        c.defaultState = SpinState;
        return c;
    }
}
