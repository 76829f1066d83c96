/*
 * Turns static fields into sorted text, so that two copies of the same assemblies can be compared
 * although their types and objects are distinct to the runtime. Describe and Scribble both walk
 * the fields that Fields picks, and DescribeFresh runs Describe over copies loaded in a
 * SideContext. Differences then compares two such results, taking the fresh process as the
 * expected side and the state after a reset as the actual one. Use the same kept set for both
 * descriptions, or the fields left out of only one show up as differences.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.Loader;
using System.Text;

namespace Zorvalee.TestSupport;

/// <summary>
/// Reads every static field of our assemblies as a short description, either from the running test process or
/// from a fresh copy of the assemblies loaded on the side, and can scribble over them. Used to prove that the one
/// reset entry point puts every static back the way a new process has it.
/// </summary>
public static class StaticCensus
{
    /// <summary>Field name ("Namespace.Type.field") → description, for the given loaded assemblies.</summary>
    public static SortedDictionary<string, string> Describe(IEnumerable<Assembly> assemblies, ISet<string> kept)
    {
        var result = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var field in Fields(assemblies, kept))
        {
            object? value;
            try
            {
                // Reading the field runs its type's initializer if that has not happened yet, so a
                // type not touched so far is described with its starting values.
                value = field.GetValue(null);
            }
            catch (TargetInvocationException e)
            {
                // The failure itself becomes the description, so one failing type does not end the
                // census and both sides can still be compared.
                value = "type initializer threw " + e.InnerException?.GetType().Name;
            }
            result[Key(field)] = DescribeValue(value);
        }
        return result;
    }

    /// <summary>The same description of a fresh copy of the named assemblies, loaded apart from the test's own.</summary>
    public static SortedDictionary<string, string> DescribeFresh(IEnumerable<string> assemblyNames, ISet<string> kept)
    {
        var context = new SideContext(AppContext.BaseDirectory);
        try
        {
            var loaded = assemblyNames.Select(n => context.LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, n + ".dll"))).ToList();
            // Describe builds its whole dictionary before the finally block runs, and the result
            // holds only strings, so nothing in it refers to the context being unloaded.
            return Describe(loaded, kept);
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>Changes every writable static it can to a value no reset would leave behind.</summary>
    public static void Scribble(IEnumerable<Assembly> assemblies, ISet<string> kept)
    {
        foreach (var field in Fields(assemblies, kept))
        {
            // Reflection refuses to set a static readonly field once its type is initialized. The
            // skip comes before Dirty, so a list held in such a field gets no extra entry either.
            if (field.IsInitOnly)
            {
                continue;
            }
            object? now = field.GetValue(null);
            if (Dirty(field.FieldType, now, out object? dirty))
            {
                field.SetValue(null, dirty);
            }
        }
    }

    /// <summary>A readable list of the fields whose descriptions differ.</summary>
    public static string Differences(IDictionary<string, string> expected, IDictionary<string, string> actual)
    {
        // The text stays empty when both sides match; otherwise each difference adds one line.
        var text = new StringBuilder();
        foreach (var (name, want) in expected)
        {
            if (!actual.TryGetValue(name, out var got))
            {
                text.Append(CultureInfo.InvariantCulture, $"\n  {name}: missing here");
            }
            else if (got != want)
            {
                text.Append(CultureInfo.InvariantCulture, $"\n  {name}: fresh process {want}, after the reset {got}");
            }
        }
        // The first loop only sees expected names, so names found only in the actual side need
        // this second pass.
        foreach (var name in actual.Keys.Where(k => !expected.ContainsKey(k)))
        {
            text.Append(CultureInfo.InvariantCulture, $"\n  {name}: not in a fresh process");
        }
        return text.ToString();
    }

    private static IEnumerable<FieldInfo> Fields(IEnumerable<Assembly> assemblies, ISet<string> kept)
    {
        // DeclaredOnly leaves inherited statics to the type that declares them.
        const BindingFlags all = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in assemblies.SelectMany(a => a.GetTypes()).OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            // Compiler-made types (closures, delegate caches) hold no state of ours.
            if (type.IsGenericTypeDefinition || type.FullName is null || type.FullName.Contains('<', StringComparison.Ordinal))
            {
                continue;
            }
            foreach (var field in type.GetFields(all).OrderBy(f => f.Name, StringComparer.Ordinal))
            {
                // Constants have no storage that could change. An entry in kept is either one
                // field's key or a type's full name followed by ".*", which drops all of that
                // type's fields.
                if (field.IsLiteral || kept.Contains(Key(field)) || kept.Contains(type.FullName + ".*"))
                {
                    continue;
                }
                yield return field;
            }
        }
    }

    private static string Key(FieldInfo field)
    {
        string name = field.Name;
        // Auto-properties show under their property's name.
        if (name.StartsWith('<') && name.IndexOf(">k__BackingField", StringComparison.Ordinal) is int end and > 0)
        {
            // For "<Port>k__BackingField" the closing bracket is at index 5, so [1..5] gives
            // "Port".
            name = name[1..end];
        }
        return field.DeclaringType!.FullName + "." + name;
    }

    /// <summary>
    /// Arm order matters: bool is primitive but not IFormattable, so it passes the number arm and
    /// needs its own. Collections are described by type and count, such as "List`1 of 3", and other
    /// reference objects by type name alone.
    /// </summary>
    private static string DescribeValue(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        Delegate d => "calls " + d.Method.DeclaringType?.FullName + "." + d.Method.Name + (d.GetInvocationList().Length > 1 ? " and more" : ""),
        IFormattable f when value.GetType().IsPrimitive || value.GetType().IsEnum => f.ToString(null, CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        ICollection c => value.GetType().Name + " of " + c.Count.ToString(CultureInfo.InvariantCulture),
        StringBuilder sb => "text of " + sb.Length.ToString(CultureInfo.InvariantCulture),
        _ when value.GetType().IsValueType => DescribeStruct(value),
        _ => "a " + value.GetType().FullName,
    };

    private static string DescribeStruct(object value)
    {
        // Fields are ordered by name, private ones included. Primitives and strings appear by
        // value, other contents by type name: X = 1.5 and Y = 2 in a struct P give "P(1.5, 2)".
        var parts = value.GetType()
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .OrderBy(f => f.Name, StringComparer.Ordinal)
            .Select(f => f.GetValue(value) is { } v && (v.GetType().IsPrimitive || v is string) ? Convert.ToString(v, CultureInfo.InvariantCulture) : f.GetValue(value)?.GetType().Name ?? "null");
        return value.GetType().Name + "(" + string.Join(", ", parts) + ")";
    }

    /// <summary>
    /// Returns true only when the caller should write dirty back; false leaves the field as it was.
    /// </summary>
    private static bool Dirty(Type type, object? now, out object? dirty)
    {
        dirty = null;
        if (type == typeof(bool)) { dirty = !(bool)now!; return true; }
        if (type == typeof(int)) { dirty = (int)now! + 7; return true; }
        if (type == typeof(long)) { dirty = (long)now! + 7; return true; }
        if (type == typeof(float)) { dirty = (float)now! + 7.5f; return true; }
        if (type == typeof(double)) { dirty = (double)now! + 7.5; return true; }
        // A null string counts as empty here, so it becomes "~scribbled".
        if (type == typeof(string)) { dirty = (string?)now + "~scribbled"; return true; }
        if (type.IsEnum)
        {
            var values = Enum.GetValues(type);
            foreach (var v in values)
            {
                // Takes the first declared value that differs from the current one; an enum
                // without such a value is left alone.
                if (!v.Equals(now)) { dirty = v; return true; }
            }
            return false;
        }
        if (!type.IsValueType)
        {
            // Lists of values get an extra entry; other references are dirtied by playing, not by scribbling.
            if (now is IList list && !list.IsFixedSize && !list.IsReadOnly && list.GetType().GetGenericArguments() is [var element] && element.IsValueType)
            {
                // The entry goes into the existing list, so the caller writes back the same
                // reference and the change shows as a higher count.
                list.Add(Activator.CreateInstance(element));
                dirty = now;
                return true;
            }
            return false;
        }
        if (Nullable.GetUnderlyingType(type) is not null)
        {
            // dirty is still null here, so a nullable that holds a value is cleared and one
            // already null is left alone.
            return now != null;
        }
        // Remaining value types, such as structs and uint, are set to their default: a uint of 5
        // becomes 0, while one already at 0 is reported as unchanged.
        var zero = Activator.CreateInstance(type);
        if (!Equals(zero, now)) { dirty = zero; return true; }
        return false;
    }

    private sealed class SideContext(string folder) : AssemblyLoadContext("fresh-statics", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            string path = Path.Combine(folder, name.Name + ".dll");
            // References between our own assemblies must resolve to side copies too, or they would
            // bind to the test's loaded ones and show its statics. Returning null hands other
            // names to the default context, which shares the framework.
            return name.Name is { } n && n.StartsWith("Zorvalee.", StringComparison.Ordinal) && File.Exists(path)
                ? LoadFromAssemblyPath(path)
                : null;
        }
    }
}
