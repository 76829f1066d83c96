namespace Zorvalee.Engine.Rendering;

/// <summary>The shapes a renderer can draw. Unit sized: a cube of side 1, a sphere of diameter 1, a cylinder, capsule and cone of height 1 and diameter 1 (height 2 for the capsule), a plane of 1 x 1 facing +y.</summary>
public enum PrimitiveKind
{
    Cube,
    Sphere,
    Cylinder,
    Plane,
    Capsule,
    Cone,
}
