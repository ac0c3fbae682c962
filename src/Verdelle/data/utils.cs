using System.Xml;

namespace Verdelle.Data;

/// <summary>The element readers of the game-data document, and a search for objects that also finds inactive ones.</summary>
public static class utils
{
    /// <summary>The text of the first element of this name anywhere in the document; empty text when there is none.</summary>
    public static string LoadGameDataElement(string String, XmlDocument xmlDoc) => LoadGameDataElement(String, xmlDoc, GameSession.Current.Log);

    public static float LoadGameDataElementFloat(string String, XmlDocument xmlDoc) => LoadGameDataElementFloat(String, xmlDoc, GameSession.Current.Log);

    public static int LoadGameDataElementInt(string String, XmlDocument xmlDoc) => LoadGameDataElementInt(String, xmlDoc, GameSession.Current.Log);

    internal static string LoadGameDataElement(string String, XmlDocument xmlDoc, LogHub Log)
    {
        try
        {
            if (FirstElementNamed(xmlDoc, String) is { } element) return element.InnerText;
        }
        catch (Exception e) when (e is XmlException or InvalidOperationException or ArgumentException)
        {
            // Reported like an absent element below.
        }
        Log.Info("Could not load element: " + String);
        return "";
    }

    /// <summary>
    /// The first element of this name in document order, at any depth (what the document's list of elements by name
    /// gives first), found without counting the rest of the document.
    /// </summary>
    internal static XmlElement? FirstElementNamed(XmlDocument xmlDoc, string name)
    {
        XmlNode? node = xmlDoc.FirstChild;
        while (node != null)
        {
            if (node is XmlElement element && element.Name == name) return element;
            if (node.FirstChild != null)
            {
                node = node.FirstChild;
                continue;
            }
            while (node != null && node.NextSibling == null) node = node.ParentNode == xmlDoc ? null : node.ParentNode;
            node = node?.NextSibling;
        }
        return null;
    }

    internal static float LoadGameDataElementFloat(string String, XmlDocument xmlDoc, LogHub Log)
    {
        var text = LoadGameDataElement(String, xmlDoc, Log);
        if (GameDataNumbers.TryDeviceFloat(text, out var value)) return value;
        Log.Info("Can't parse " + String + " to float");
        return 0;
    }

    internal static int LoadGameDataElementInt(string String, XmlDocument xmlDoc, LogHub Log)
    {
        var text = LoadGameDataElement(String, xmlDoc, Log);
        if (GameDataNumbers.TryDeviceInt(text, out var value)) return value;
        Log.Info("Can't parse " + String + " to int");
        return 0;
    }

    /// <summary>
    /// The first object (or component on an object) of that kind whose object is named so, among the scene's
    /// objects, active or not, and then the loaded templates.
    /// </summary>
    public static object? FindInactiveObjects(string name, Type type) => FindInactiveObjects(GameSession.Current.Engine, name, type);

    internal static T? FindInactiveObjects<T>(Engine engine, string name) where T : class => FindInactiveObjects(engine, name, typeof(T)) as T;

    private static object? FindInactiveObjects(Engine engine, string name, Type type)
    {
        foreach (var obj in engine.Scene.AllObjects())
        {
            var match = Match(obj, name, type);
            if (match != null) return match;
        }
        foreach (var template in engine.Services.Assets.LoadedTemplates)
        {
            var match = FindInTree(template, name, type);
            if (match != null) return match;
        }
        return null;
    }

    public static T? FindInactiveObjects<T>(string name) where T : class => FindInactiveObjects(name, typeof(T)) as T;

    private static object? FindInTree(GameObject root, string name, Type type)
    {
        var match = Match(root, name, type);
        if (match != null) return match;
        foreach (var child in root.Children)
        {
            match = FindInTree(child, name, type);
            if (match != null) return match;
        }
        return null;
    }

    private static object? Match(GameObject obj, string name, Type type)
    {
        if (obj.Name != name) return null;
        if (type.IsInstanceOfType(obj)) return obj;
        foreach (var c in obj.Components)
            if (type.IsInstanceOfType(c)) return c;
        return null;
    }
}
