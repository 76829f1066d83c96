using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Tests.Animation;

/// <summary>Receives animation events and records them.</summary>
internal sealed class EventSink : Behaviour
{
    public readonly List<string> calls = new();

    public void OnStep(int foot) => calls.Add($"OnStep({foot})");

    public void OnShout(string word) => calls.Add($"OnShout({word})");

    public void OnLand() => calls.Add("OnLand");
}

/// <summary>A UI-like panel whose alpha clips drive by property id.</summary>
internal sealed class FakePanel : Behaviour, IAnimatedProperty
{
    public float alpha = -1f;
    public int unknown;

    public void SetAnimatedValue(string property, float value)
    {
        if (property == "alpha")
        {
            alpha = value;
        }
        else
        {
            unknown++;
        }
    }
}

internal static class AnimFixtures
{
    /// <summary>A clip that moves the root's local x from 0 to <paramref name="distance"/> over its length.</summary>
    public static AnimationClip Slide(string name, float length, float distance, bool loop = false)
    {
        var clip = new AnimationClip(name, length, loop);
        clip.AddTrack("", TransformProperty.LocalPosition, (0f, Vector3.Zero), (length, new Vector3(distance, 0, 0)));
        return clip;
    }

    /// <summary>A clip that holds the root's local x at one value.</summary>
    public static AnimationClip Hold(string name, float x, float length = 1f, bool loop = true)
    {
        var clip = new AnimationClip(name, length, loop);
        clip.AddTrack("", TransformProperty.LocalPosition, (0f, new Vector3(x, 0, 0)));
        return clip;
    }

    public static Animator Attach(GameObject go, AnimatorController controller)
    {
        var a = go.AddComponent<Animator>();
        a.runtimeAnimatorController = controller;
        return a;
    }

    public static void Frames(int count, float dt = 0.25f)
    {
        for (int i = 0; i < count; i++)
        {
            World.Frame(dt);
        }
    }
}
