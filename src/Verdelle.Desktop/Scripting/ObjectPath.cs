using System.Globalization;
using Verdelle.Platform.Scene;

namespace Verdelle.Desktop.Scripting;

/// <summary>
/// Object paths: names joined by "/". The first segment is a root object or, failing that, the first object of
/// that name anywhere in the scene (hierarchy order, active or not); each later segment is a child by name, and
/// "#N" is the N-th child counted from 0 (as a first segment, the N-th root).
/// </summary>
public static class ObjectPath
{
    public const char Separator = '/';
    public const char IndexMark = '#';

    /// <summary>The object the path names; on a mistake null and what was wrong.</summary>
    public static GameObject? Resolve(SceneGraph scene, string path, out string error)
    {
        error = "";
        var segments = path.Split(Separator);
        GameObject? current = null;
        for (int i = 0; i < segments.Length; i++)
        {
            string segment = segments[i].Trim();
            if (segment.Length == 0)
            {
                error = $"'{path}' has an empty segment";
                return null;
            }
            bool isIndex = segment[0] == IndexMark;
            int index = 0;
            if (isIndex && !int.TryParse(segment.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out index))
            {
                error = $"'{segment}' in '{path}' is not a child number";
                return null;
            }
            var siblings = current == null ? scene.Roots : current.Children;
            GameObject? next;
            if (isIndex)
            {
                next = index < siblings.Count ? siblings[index] : null;
            }
            else
            {
                next = FirstNamed(siblings, segment);
                if (next == null && current == null) next = scene.FindAny(segment);
            }
            if (next == null)
            {
                error = current == null
                    ? $"no object '{segment}' in the scene"
                    : $"'{Describe(segments, i)}' has no child '{segment}'";
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>A short path that resolves back to this very object, from its nearest ancestor that a name alone finds.</summary>
    public static string Of(GameObject obj)
    {
        var scene = obj.Scene ?? throw new ArgumentException("A template has no path in the scene.", nameof(obj));
        var segments = new List<string>();
        for (var o = obj; o != null; o = o.Parent)
        {
            if (IsPlainName(o.Name) && FirstSegment(scene, o.Name) == o)
            {
                segments.Add(o.Name);
                break;
            }
            if (o.Parent == null)
            {
                segments.Add(IndexMark + o.SiblingIndex.ToString(CultureInfo.InvariantCulture));
                break;
            }
            segments.Add(IsPlainName(o.Name) && FirstNamed(o.Parent.Children, o.Name) == o
                ? o.Name
                : IndexMark + o.SiblingIndex.ToString(CultureInfo.InvariantCulture));
        }
        segments.Reverse();
        return string.Join(Separator, segments);
    }

    /// <summary>Every object of this name, active or not, in hierarchy order.</summary>
    public static List<GameObject> FindAll(SceneGraph scene, string name)
    {
        var found = new List<GameObject>();
        foreach (var obj in scene.AllObjects())
            if (obj.Name == name) found.Add(obj);
        return found;
    }

    private static GameObject? FirstSegment(SceneGraph scene, string name) => FirstNamed(scene.Roots, name) ?? scene.FindAny(name);

    private static GameObject? FirstNamed(IReadOnlyList<GameObject> objects, string name)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].Name == name) return objects[i];
        return null;
    }

    /// <summary>A name a path can hold as it is: not empty, no separator, no outer spaces, not taken for a child number.</summary>
    private static bool IsPlainName(string name)
        => name.Length > 0 && name.IndexOf(Separator) < 0 && name.Trim().Length == name.Length && name[0] != IndexMark;

    private static string Describe(string[] segments, int upTo) => string.Join(Separator, segments, 0, upTo);
}
