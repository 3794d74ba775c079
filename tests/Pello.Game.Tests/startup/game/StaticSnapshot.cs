using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Pello.Game.Tests.Startup.Game;

/// <summary>
/// Every static field of the game assembly described as text (null, value, type and contents of the game's own
/// objects, counts of collections, subscribers of events), so two loads of the assembly can be compared. The fresh
/// one comes from a second load of the game and engine assemblies that nothing has run in yet.
/// </summary>
internal static class StaticSnapshot
{
    private const int MaxDepth = 4;

    public static Dictionary<string, string> Of(Assembly game)
    {
        var result = new Dictionary<string, string>();
        foreach (var type in game.GetTypes())
        {
            if (type.ContainsGenericParameters || IsGenerated(type)) continue;
            try { RuntimeHelpers.RunClassConstructor(type.TypeHandle); }
            catch (TypeInitializationException e) { result[type.FullName + ".cctor"] = e.InnerException?.GetType().Name ?? "?"; }
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral) continue;
                result[type.FullName + "." + field.Name] = Describe(field.GetValue(null), 0, new HashSet<object>(ReferenceEqualityComparer.Instance));
            }
        }
        return result;
    }

    /// <summary>The same snapshot of a load of the game nothing has run in.</summary>
    public static Dictionary<string, string> Fresh()
    {
        var context = new IsolatedContext();
        try { return Of(context.LoadFromAssemblyPath(typeof(App).Assembly.Location)); }
        finally { context.Unload(); }
    }

    private static bool IsGenerated(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.StartsWith('<');

    private static string Describe(object? value, int depth, HashSet<object> seen)
    {
        switch (value)
        {
            case null: return "null";
            case string or decimal: return value.GetType().Name + ":" + value;
            case Delegate d:
                return "delegate[" + string.Join(",", d.GetInvocationList().Select(x => x.Method.DeclaringType?.Name + "." + x.Method.Name)) + "]";
            case IConvertible: return value.GetType().Name + ":" + Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture);
            case ICollection c: return value.GetType().Name + "#" + c.Count;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || type.IsValueType && !IsOwn(type)) return type.Name + ":" + value;
        if (!IsOwn(type) || depth >= MaxDepth || !seen.Add(value)) return type.Name;
        var parts = new List<string>();
        for (var t = type; t is not null && IsOwn(t); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                parts.Add(field.Name + "=" + Describe(field.GetValue(value), depth + 1, seen));
        return type.Name + "{" + string.Join(";", parts) + "}";
    }

    private static bool IsOwn(Type type) => type.Assembly.GetName().Name is "Pello.Game" or "Pello.Platform";

    private sealed class IsolatedContext() : AssemblyLoadContext("fresh-game", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name) => name.Name is "Pello.Platform"
            ? LoadFromAssemblyPath(typeof(Pello.Platform.Core.Engine).Assembly.Location)
            : null;
    }
}
