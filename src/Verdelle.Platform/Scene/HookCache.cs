using System.Collections.Concurrent;
using System.Reflection;

namespace Verdelle.Platform.Scene;

/// <summary>Remembers which component types override a hook, so the frame loop skips empty ones.</summary>
internal static class HookCache
{
    // Shared by every engine of the process (several may run at once), so it must take concurrent readers.
    private static readonly ConcurrentDictionary<(Type, string), bool> cache = new();

    public static bool Overrides(Type type, string hook)
    {
        if (cache.TryGetValue((type, hook), out var known)) return known;
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        bool overrides = method != null && method.DeclaringType != typeof(Component);
        cache.TryAdd((type, hook), overrides);
        return overrides;
    }
}
