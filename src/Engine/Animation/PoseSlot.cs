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
}
