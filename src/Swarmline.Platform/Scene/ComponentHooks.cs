/*
 * Uses reflection to find whether a component type overrides Update or LateUpdate, and caches the
 * flags by type so later lookups skip the search.
 */
using System;
using System.Collections.Concurrent;
using System.Reflection;

namespace Swarmline.Platform.Scene;

/// <summary>Which per-frame hooks a component type overrides, found once per type.</summary>
internal static class ComponentHooks
{
    [Flags]
    internal enum Hook
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
    }

    private static readonly ConcurrentDictionary<Type, Hook> Cache = new();

    internal static Hook Of(Type type) => Cache.GetOrAdd(type, Find);

    private static Hook Find(Type type)
    {
        var hooks = Hook.None;
        if (Overrides(type, "Update"))
        {
            hooks |= Hook.Update;
        }

        if (Overrides(type, "LateUpdate"))
        {
            hooks |= Hook.LateUpdate;
        }

        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // An override in an intermediate base class counts too. The base definition must be
        // Component's, so a method that merely hides Update is refused; the declaring type must
        // differ, so the inherited empty body is refused.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
