/*
 * Gives the generator tests their input files and reads back what was generated. Lists and icons
 * are written under Root, Start builds a world on that root and returns a generator, and Generate
 * writes a document beside the resources and parses it. World and NewGenerator can be used only
 * after Start. Dispose restores the culture that the constructor changed and removes the folder.
 */
using System.Globalization;
using System.Xml;
using Verdelle.Data;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Services;

namespace Verdelle.Tests.Generator;

/// <summary>
/// A resources folder of its own (name lists and an icon folder) on a clean engine, with the generator on an
/// object of the scene. Numbers are written under the invariant culture unless a test picks another.
/// </summary>
internal sealed class GeneratorFixture : IDisposable
{
    /// <summary>
    /// Read by the field initializer, before the constructor body sets the invariant culture, so
    /// Dispose can put back the one the test began with.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private TestWorld? world;

    public GeneratorFixture(string? parentFolderName = null)
    {
        Folder = Directory.CreateTempSubdirectory("verdelle-generator-").FullName;
        Root = parentFolderName == null ? Path.Combine(Folder, "Resources") : Path.Combine(Folder, parentFolderName, "Resources");
        // Creates Root too, since it lies on the path. Root must be set by now, because IconFolder
        // is built from it.
        Directory.CreateDirectory(IconFolder);
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    public string Folder { get; }
    public string Root { get; }
    public string IconFolder => Path.Combine(Root, "StoreIcons");
    public TestWorld World => world ?? throw new InvalidOperationException("Start the fixture first.");

    /// <summary>
    /// Numbered("Manager", 5) ends with "Manager 5" and no line feed, which would add an empty
    /// entry to the list.
    /// </summary>
    public static string Numbered(string prefix, int count)
        => string.Join("\n", Enumerable.Range(1, count).Select(i => prefix + " " + i));

    /// <summary>Enough of everything for the default six ventures with five upgrades each.</summary>
    public GeneratorFixture WithDefaultLists()
    {
        // Six ventures use 6 companies, managers and icons and 30 upgrade names, so 2 of each and
        // 10 upgrade names are to spare.
        WriteList("CompanyNames", Numbered("Company", 8));
        WriteList("ManagerNames", Numbered("Manager", 8));
        WriteList("UpgradeNames", Numbered("Upgrade", 40));
        for (int i = 1; i <= 8; i++) AddIcon("icon" + i + ".png");
        return this;
    }

    public void WriteList(string name, string text) => File.WriteAllText(Path.Combine(Root, name + ".txt"), text);

    public void AddIcon(string fileName) => File.WriteAllBytes(Path.Combine(IconFolder, fileName), []);

    public IdleGameDataGenerator Start(int seed = 1)
    {
        world = new TestWorld(EngineServices.InMemory(Root, seed));
        return NewGenerator();
    }

    public IdleGameDataGenerator NewGenerator() => new GameObject("IdleGameDataGenerator", World.Scene).AddComponent<IdleGameDataGenerator>();

    public string PathOf(string fileName) => Path.Combine(Folder, fileName);

    public XmlDocument Generate(IdleGameDataGenerator generator, string fileName = "out.xml")
    {
        generator.GenerateData(PathOf(fileName));
        return GameDataDocument.ParseFile(PathOf(fileName));
    }

    public static List<XmlElement> Stores(XmlDocument document)
        => document.GetElementsByTagName("store").Cast<XmlElement>().ToList();

    /// <summary>
    /// An empty element gives "", while a missing one fails the test and names the child.
    /// </summary>
    public static string Text(XmlElement parent, string child) => parent[child]?.InnerText ?? throw new Xunit.Sdk.XunitException("no " + child);

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        world?.Dispose();
        // An IOException, as from a file still open, is ignored so that a leftover folder does not
        // fail the test.
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
