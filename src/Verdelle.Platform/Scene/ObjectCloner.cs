using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Verdelle.Platform.Scene;

/// <summary>
/// Creates an independent copy of an object tree (a template or a scene object). The copies' components start
/// from the originals' values; references that point into the copied tree (objects, components, lists and arrays
/// of them, delegates bound to its components) are redirected to the copies.
/// </summary>
public static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>Copies <paramref name="original"/> under <paramref name="parent"/>, in its scene.</summary>
    public static GameObject Instantiate(GameObject original, GameObject parent)
        => Instantiate(original, parent.Scene ?? throw new InvalidOperationException("The parent is not in a scene."), parent);

    /// <summary>Copies <paramref name="original"/> into the scene, under <paramref name="parent"/> (null: a root).</summary>
    public static GameObject Instantiate(GameObject original, SceneGraph scene, GameObject? parent = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyTree(original, map);
        foreach (var pair in map)
        {
            if (pair.Value is Component copy) RemapFields(copy, map);
        }
        root.AttachToScene(scene, parent);
        return root;
    }

    /// <summary>Copies the tree and returns the copy of the component that matches <typeparamref name="T"/> on its root.</summary>
    public static T Instantiate<T>(T original, SceneGraph scene, GameObject? parent = null) where T : Component
    {
        var copy = Instantiate(original.GameObject, scene, parent);
        int index = IndexOf(original.GameObject, original);
        return (T)copy.Components[index];
    }

    private static int IndexOf(GameObject obj, Component c)
    {
        for (int i = 0; i < obj.Components.Count; i++)
            if (ReferenceEquals(obj.Components[i], c)) return i;
        throw new InvalidOperationException("Component is not on its object.");
    }

    private static GameObject CopyTree(GameObject source, Dictionary<object, object> map)
    {
        var copy = GameObject.NewDetached(source.Name, source.ActiveSelf, source.LocalPosition);
        map[source] = copy;
        foreach (var c in source.Components)
        {
            var cc = c.CloneShallow();
            copy.AddComponentDetached(cc);
            map[c] = cc;
        }
        foreach (var child in source.Children)
            copy.AddChildDetached(CopyTree(child, map));
        return copy;
    }

    private static void RemapFields(Component copy, Dictionary<object, object> map)
    {
        object? Remap(object? value) => value != null && map.TryGetValue(value, out var mapped) ? mapped : value;

        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value == null || value is string) continue;
            var replaced = RemapValue(value, Remap);
            if (!ReferenceEquals(replaced, value)) field.SetValue(copy, replaced);
        }
    }

    private static object RemapValue(object value, Func<object?, object?> remap)
    {
        switch (value)
        {
            case GameObject or Component:
                return remap(value)!;
            case IRemappable remappable:
                return remappable.CloneRemapped(remap);
            case Delegate del:
                return RemapDelegate(del, remap);
            case Array array when !array.GetType().GetElementType()!.IsValueType:
                var newArray = (Array)array.Clone();
                for (int i = 0; i < newArray.Length; i++) newArray.SetValue(remap(newArray.GetValue(i)), i);
                return newArray;
            case Array valueArray:
                return valueArray.Clone();
            case IList list when value.GetType().IsGenericType:
                var newList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) newList.Add(remap(item));
                return newList;
            case IDictionary dict when value.GetType().IsGenericType:
                var newDict = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry e in dict) newDict[e.Key] = remap(e.Value);
                return newDict;
            default:
                return value;
        }
    }

    /// <summary>Rebinds a delegate whose targets are components of the copied tree to the copies.</summary>
    public static Delegate RemapDelegate(Delegate del, Func<object?, object?> remap)
    {
        Delegate? result = null;
        foreach (var part in del.GetInvocationList())
        {
            var target = part.Target;
            var newTarget = remap(target);
            if (ReferenceEquals(newTarget, target) && target != null) newTarget = RemapClosure(target, remap);
            var rebound = ReferenceEquals(newTarget, target) || newTarget == null
                ? part
                : Delegate.CreateDelegate(part.GetType(), newTarget, part.Method);
            result = Delegate.Combine(result, rebound);
        }
        return result!;
    }

    /// <summary>
    /// A lambda's captured variables live in a compiler-made object; when they hold objects or components of the
    /// copied tree, the copy's listener gets its own such object pointing at the copies.
    /// </summary>
    private static object RemapClosure(object closure, Func<object?, object?> remap)
    {
        var type = closure.GetType();
        if (!type.IsDefined(typeof(CompilerGeneratedAttribute), false) || !type.Name.Contains("DisplayClass")) return closure;
        object? copy = null;
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            var value = field.GetValue(closure);
            var replaced = value switch
            {
                GameObject or Component => remap(value),
                null => null,
                _ => RemapClosure(value, remap),
            };
            if (ReferenceEquals(replaced, value)) continue;
            copy ??= MemberwiseCloneMethod.Invoke(closure, null)!;
            field.SetValue(copy, replaced);
        }
        return copy ?? closure;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (fieldCache.TryGetValue(type, out var cached)) return cached;
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                fields.Add(f);
            }
        }
        cached = fields.ToArray();
        fieldCache.TryAdd(type, cached);
        return cached;
    }
}
