using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Animation;

/// <summary>One animated channel of a bound animator (a part's transform value or a named property) and this frame's values from the playing clips.</summary>
internal struct PoseSlot
{
    public Transform? transform;
    public TransformProperty property;
    public IAnimatedProperty[]? receivers;
    public string? propertyName;
    public Vector3 a;
    public Vector3 b;
    public int stampA;
    public int stampB;

    // The last Euler angles turned into a rotation for each side, so a held pose costs no trigonometry.
    public bool rotationAKnown;
    public bool rotationBKnown;
    public Vector3 rotationAEuler;
    public Vector3 rotationBEuler;
    public Quaternion rotationA;
    public Quaternion rotationB;

    public Quaternion RotationA() => Rotation(a, ref rotationAKnown, ref rotationAEuler, ref rotationA);

    public Quaternion RotationB() => Rotation(b, ref rotationBKnown, ref rotationBEuler, ref rotationB);

    private static Quaternion Rotation(Vector3 euler, ref bool known, ref Vector3 lastEuler, ref Quaternion last)
    {
        if (!known || lastEuler != euler)
        {
            last = MathUtil.FromEuler(euler);
            lastEuler = euler;
            known = true;
        }
        return last;
    }
}
