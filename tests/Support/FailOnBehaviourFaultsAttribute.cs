using System.Reflection;
using Xunit.Sdk;
using Zorvalee.Engine.Core;

namespace Zorvalee.TestSupport;

/// <summary>
/// Applied to a whole test assembly: every test runs with behaviour exceptions rethrown, and a test fails when
/// any behaviour threw during it, even if the world caught and logged the exception and the test went on.
/// A test that provokes an exception on purpose says so with <see cref="ExpectsBehaviourExceptionAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FailOnBehaviourFaultsAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest)
    {
        World.RethrowExceptions = !Expects(methodUnderTest);
        World.ClearExceptionCount();
    }

    public override void After(MethodInfo methodUnderTest)
    {
        int thrown = World.ExceptionCount;
        World.RethrowExceptions = true;
        if (thrown != 0 && !Expects(methodUnderTest))
        {
            throw new InvalidOperationException($"{thrown} behaviour exception(s) were caught during the test; see the log above.");
        }
    }

    private static bool Expects(MethodInfo method) =>
        method.GetCustomAttribute<ExpectsBehaviourExceptionAttribute>() != null
        || method.DeclaringType?.GetCustomAttribute<ExpectsBehaviourExceptionAttribute>() != null;
}
