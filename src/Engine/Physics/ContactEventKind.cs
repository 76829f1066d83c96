namespace Zorvalee.Engine.Physics;

/// <summary>The kinds of contact event a physics step reports.</summary>
internal enum ContactEventKind : byte
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
