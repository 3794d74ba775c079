/*
 * Finds by reflection which of the three per-frame callbacks a component type overrides, caching
 * the answer per runtime type for the Component constructor.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pello.Platform.Core;

/// <summary>Which per-frame callbacks a component type overrides, so the engine only calls those.</summary>
internal readonly record struct ComponentTypeInfo(bool HasFixedUpdate, bool HasUpdate, bool HasLateUpdate)
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    public static ComponentTypeInfo Of(Type type) => Cache.GetOrAdd(type, static t => new ComponentTypeInfo(
        Overrides(t, "FixedUpdate"),
        Overrides(t, "Update"),
        Overrides(t, "LateUpdate")));

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition must be Component's own virtual, so a method that merely hides
        // Update with new gives false, as does the inherited empty one.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
