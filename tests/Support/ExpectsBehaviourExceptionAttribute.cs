namespace Zorvalee.TestSupport;

/// <summary>
/// Marks a test (or a whole test class) that makes a behaviour throw on purpose: exceptions are then only counted
/// and logged, as in the shipped game, and the test checks <c>World.ExceptionCount</c> itself.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class)]
public sealed class ExpectsBehaviourExceptionAttribute : Attribute
{
}
