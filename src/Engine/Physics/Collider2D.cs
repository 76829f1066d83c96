using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Physics;

/// <summary>
/// A flat shape in the x/y plane of its object's transform, projected onto the world's x/y plane. Two 2D colliders
/// report <see cref="ITriggerEnter2DHandler"/> / <see cref="ITriggerExit2DHandler"/> when they start or stop
/// overlapping, if at least one is a trigger and at least one belongs to a <see cref="Rigidbody2D"/>.
/// </summary>
public abstract class Collider2D : Component
{
    private bool _enabled = true;

    /// <summary>A trigger reports overlaps. Solid 2D colliders report nothing (there is no 2D collision response).</summary>
    public bool isTrigger;

    /// <summary>The shape's centre in the object's local x/y plane.</summary>
    public Vector2 offset;

    [NonSerialized] internal bool registered;
    [NonSerialized] internal Shape2D shape;
    [NonSerialized] internal Rigidbody2D? body;

    /// <summary>Whether the collider takes part.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            OnComponentActivated();
        }
    }

    /// <summary>The 2D body on this object or an ancestor, or null.</summary>
    public Rigidbody2D? attachedRigidbody => gameObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>True when the world x/y point is inside or on the shape.</summary>
    public bool OverlapPoint(Vector2 point) => Geometry2D.Contains(ComputeShape(), point);

    internal abstract Shape2D ComputeShape();

    /// <summary>World centre, unit axes and absolute x/y scale of the transform, as the subclasses need them.</summary>
    internal void Frame(out Vector2 center, out Vector2 axisX, out Vector2 axisY, out Vector2 scale)
    {
        var t = transform;
        var c = t.TransformPoint(new Vector3(offset, 0f));
        center = new Vector2(c.X, c.Y);
        var r = t.TransformDirection(Vector3.UnitX);
        var ax = new Vector2(r.X, r.Y);
        float len = ax.Length();
        axisX = len > 1e-6f ? ax / len : Vector2.UnitX;
        axisY = new Vector2(-axisX.Y, axisX.X);
        var s = t.LossyScale;
        scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
    }

    internal override void OnComponentActivated()
    {
        if (_enabled && !IsDestroyed && gameObject.activeInHierarchy)
        {
            if (!World.HoldActivation(this))
            {
                PhysicsWorld.Instance.Register(this);
            }
        }
        else if (registered)
        {
            PhysicsWorld.Instance.Unregister(this);
        }
    }

    internal override void OnComponentDeactivated()
    {
        if (registered)
        {
            PhysicsWorld.Instance.Unregister(this);
        }
    }
}
