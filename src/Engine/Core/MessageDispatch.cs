using System.Collections.Concurrent;
using System.Reflection;

namespace Zorvalee.Engine.Core;

/// <summary>Finds and calls behaviour operations by name (delayed calls, messages, animation events, tween completions).</summary>
public static class MessageDispatch
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> _noArg = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> _oneArg = new();
    private static readonly ConcurrentDictionary<MethodInfo, Type> _parameterType = new();

    /// <summary>The parameterless operation of that name on the type or a base type, or null.</summary>
    public static MethodInfo? FindNoArg(Type type, string name) =>
        _noArg.GetOrAdd((type, name), static k => Lookup(k.Item1, k.Item2, 0));

    /// <summary>The one-parameter operation of that name, or null.</summary>
    public static MethodInfo? FindOneArg(Type type, string name) =>
        _oneArg.GetOrAdd((type, name), static k => Lookup(k.Item1, k.Item2, 1));

    private static MethodInfo? Lookup(Type type, string name, int parameters)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetParameters().Length == parameters && !m.IsGenericMethodDefinition)
                {
                    return m;
                }
            }
        }
        return null;
    }

    /// <summary>A delegate for a parameterless operation of <paramref name="target"/>, or null (logged) when it has none.</summary>
    public static Action? Resolve(Type type, string name, object target)
    {
        var m = FindNoArg(type, name);
        if (m == null)
        {
            Logging.Log.Error($"{type.Name} has no operation {name}() to call.");
            return null;
        }
        return (Action)m.CreateDelegate(typeof(Action), target);
    }

    /// <summary>
    /// Calls <paramref name="name"/> on <paramref name="target"/>: with the argument when a one-parameter
    /// operation fits it, else the parameterless one. Returns whether something was called.
    /// </summary>
    public static bool Call(object target, string name, object? arg)
    {
        var type = target.GetType();
        if (arg != null)
        {
            var m1 = FindOneArg(type, name);
            if (m1 != null)
            {
                var p = ParameterType(m1);
                object? value = arg;
                if (!p.IsInstanceOfType(arg))
                {
                    try
                    {
                        value = Convert.ChangeType(arg, p, System.Globalization.CultureInfo.InvariantCulture);
                    }
                    catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
                    {
                        value = null;
                    }
                }
                if (value != null)
                {
                    Invoke(m1, target, new[] { value }, name);
                    return true;
                }
            }
        }
        var m0 = FindNoArg(type, name);
        if (m0 != null)
        {
            Invoke(m0, target, null, name);
            return true;
        }
        if (arg == null)
        {
            // A receiver that wants an argument still gets its default.
            var m1 = FindOneArg(type, name);
            if (m1 != null)
            {
                var p = ParameterType(m1);
                object? def = p.IsValueType ? Activator.CreateInstance(p) : null;
                Invoke(m1, target, new[] { def }, name);
                return true;
            }
        }
        return false;
    }

    // GetParameters copies its array on every call; animation events and messages fire every few frames.
    private static Type ParameterType(MethodInfo m) =>
        _parameterType.GetOrAdd(m, static k => k.GetParameters()[0].ParameterType);

    // World.Guard without the closure it would need per call.
    private static void Invoke(MethodInfo m, object target, object?[]? args, string name)
    {
        try
        {
            m.Invoke(target, args);
        }
        catch (Exception e)
        {
            World.ReportException(e is TargetInvocationException { InnerException: { } inner } ? inner : e, target, name);
        }
    }
}
