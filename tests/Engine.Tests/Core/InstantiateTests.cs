/*
 * Tests how GameObject.Instantiate copies a tree of objects, mainly which references are
 * redirected to the copy and which stay shared. Linker supplies one field of each interesting
 * kind: object, component, list, plain value and nested serializable class. The tests fill those
 * fields on a source, instantiate it and compare the copy's fields with objects found through the
 * copy's own hierarchy. Each test starts from reset engine statics.
 */
using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Tests.Core;

internal sealed class Linker : Behaviour
{
    public GameObject? partner;
    public Transform? bone;
    public List<GameObject> group = new();
    public GameObject? outside;
    public int value;
    public Settings settings = new();
    public bool awoke;

    [Serializable]
    public sealed class Settings
    {
        public float speed = 1f;
        public GameObject? target;
    }

    /// <summary>
    /// Records whether bone was already set when Awake ran. AddComponent runs Awake before a test
    /// can assign bone, so the source keeps false; true on a copy shows that its fields were filled
    /// first.
    /// </summary>
    protected internal override void Awake() => awoke = bone != null;
}

public class InstantiateTests
{
    public InstantiateTests() => EngineStatics.ResetAll();

    [Fact]
    public void Copy_repoints_references_inside_the_tree_and_shares_outside_ones()
    {
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var arm = new GameObject("arm");
        arm.transform.SetParent(root.transform);
        arm.transform.LocalPosition = new Vector3(1, 2, 3);
        var hand = new GameObject("hand");
        hand.transform.SetParent(arm.transform);
        var link = root.AddComponent<Linker>();
        link.partner = hand;
        link.bone = arm.transform;
        link.group.Add(arm);
        // The list holds one object inside the copied tree and one outside it, so a single list
        // must have element 0 redirected and element 1 left alone.
        link.group.Add(outside);
        link.outside = outside;
        link.value = 42;
        link.settings.speed = 3f;
        link.settings.target = hand;

        var copy = GameObject.Instantiate(root);
        var cl = copy.GetComponent<Linker>()!;

        var copyArm = copy.transform.Find("arm")!;
        var copyHand = copy.transform.Find("arm/hand")!;
        Assert.NotSame(arm, copyArm.gameObject);
        Assert.Same(copyHand.gameObject, cl.partner);
        Assert.Same(copyArm, cl.bone);
        Assert.Same(copyArm.gameObject, cl.group[0]);
        Assert.Same(outside, cl.group[1]);
        Assert.Same(outside, cl.outside);
        Assert.Equal(42, cl.value);
        // The nested settings object must be a new instance, yet its target still has to follow
        // the copied hand.
        Assert.NotSame(link.settings, cl.settings);
        Assert.Equal(3f, cl.settings.speed);
        Assert.Same(copyHand.gameObject, cl.settings.target);
        Assert.Equal(new Vector3(1, 2, 3), copyArm.LocalPosition);
        Assert.NotSame(link.group, cl.group);
        // Awake ran after the copy was wired up.
        Assert.True(cl.awoke);
        Assert.NotEqual(root.InstanceId, copy.InstanceId);
    }

    [Fact]
    public void Copy_of_an_inactive_template_stays_inactive_without_awake()
    {
        var template = new GameObject("t");
        template.AddComponent<Linker>();
        template.SetActive(false);
        var copy = GameObject.Instantiate(template);
        Assert.False(copy.activeSelf);
        Assert.False(copy.GetComponent<Linker>()!.awoke);
        copy.SetActive(true);
        Assert.True(copy.activeInHierarchy);
    }

    [Fact]
    public void Instantiating_a_component_returns_its_counterpart()
    {
        var root = new GameObject("r");
        var l = root.AddComponent<Linker>();
        var parent = new GameObject("p");
        // Passing a component copies the object that carries it and returns the matching
        // component, already placed under the given parent.
        var c = GameObject.Instantiate(l, parent.transform);
        Assert.Same(parent.transform, c.transform.Parent);
        Assert.NotSame(l, c);
    }
}
