/*
 * Turns a parsed document into a GameDefinition, collecting problems as it goes instead of
 * stopping at the first. The static Read makes a reader for one document; the private one checks
 * the top-level names, reads the settings, then the ventures, and withholds the definition if an
 * error was recorded. ReadVenture and ReadEntry look each child element up in a schema table and
 * pass plain values to ReadValue, which parses, checks and stores them in a draft. The methods
 * share the problem list, the error count and two sets of seen names, so a reader is used for one
 * document at a time.
 */
using System.Globalization;
using System.Xml;

namespace Verdelle.Data;

/// <summary>What reading a document gave: the definition when nothing stops it, and every problem found.</summary>
public sealed record GameDataReading(GameDefinition? Definition, IReadOnlyList<GameDataProblem> Problems)
{
    public IEnumerable<GameDataProblem> Errors => Problems.Where(p => p.IsError);

    public IEnumerable<GameDataProblem> Warnings => Problems.Where(p => !p.IsError);
}

/// <summary>
/// Reads a parsed game-data document through <see cref="GameDataSchema"/>: the game settings with the element
/// readers of <see cref="utils"/> (and their messages), then every venture entry. A value outside its range, a
/// missing required element, an empty entry, a repeated id or a document without ventures is an error; an
/// element the table does not know, a repeated one, or a setting that does not parse (it reads as 0) is a
/// warning. The definition is given only when there is no error.
/// </summary>
public sealed class GameDataReader
{
    private readonly XmlDocument document;
    private readonly LogHub log;
    private readonly List<GameDataProblem> problems = new();
    // The elements seen in the venture entry being read, and in the manager or upgrade entry inside it.
    private readonly HashSet<string> seenInVenture = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept apart from the venture's set because an entry is read in the middle of its venture:
    /// clearing a shared set there would forget the venture's elements and report required ones as
    /// missing.
    /// </summary>
    private readonly HashSet<string> seenInEntry = new(StringComparer.Ordinal);
    /// <summary>
    /// Goes up with each error added to the list, so that ReadVenture can tell by comparing two
    /// counts whether its own entry caused any.
    /// </summary>
    private int errorCount;

    private GameDataReader(XmlDocument document, LogHub log)
    {
        this.document = document;
        this.log = log;
    }

    /// <summary>Reads the document; the settings' information messages go to the log.</summary>
    public static GameDataReading Read(XmlDocument document, LogHub log) => new GameDataReader(document, log).Read();

    /// <summary>
    /// The ventures are read even when the settings had errors, so one reading shows the problems
    /// of both.
    /// </summary>
    private GameDataReading Read()
    {
        var root = document.DocumentElement;
        CheckTopLevel(root);
        var settings = ReadSettings();
        var ventures = ReadVentures(root);
        bool stopped = problems.Exists(p => p.IsError);
        // The problems were found in passes (top level, settings, ventures), so they are sorted by
        // line for the reader of the messages; those without a known line have 0 and come first.
        var inLineOrder = problems.OrderBy(p => p.Line).ToList();
        return new GameDataReading(stopped ? null : new GameDefinition(settings, ventures), inLineOrder);
    }

    private void Error(XmlNode? at, string message)
    {
        problems.Add(new GameDataProblem(ProblemSeverity.Error, GameDataDocument.LineOf(at), message));
        errorCount++;
    }

    private void Warning(XmlNode? at, string message) => problems.Add(new GameDataProblem(ProblemSeverity.Warning, GameDataDocument.LineOf(at), message));

    private void CheckTopLevel(XmlElement? root)
    {
        if (root == null) return;
        if (root.Name != GameDataSchema.Root)
            Warning(root, "the root element is " + GameDataText.Quote(root.Name) + "; game data is \"" + GameDataSchema.Root + "\"");
        // The venture entry's name is included so that a misspelt one can be answered with it as
        // the nearest name.
        var known = GameDataSchema.Settings.Select(s => s.Name).Append(GameDataSchema.VentureEntry).ToArray();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (XmlNode child in root.ChildNodes)
        {
            if (child is not XmlElement element) continue;
            // Venture entries are meant to repeat, so they skip the check for repeated elements.
            if (element.Name == GameDataSchema.VentureEntry) continue;
            if (!known.Contains(element.Name)) Unknown(element, null, "a top-level element", known);
            else if (!seen.Add(element.Name)) Warning(element, GameDataText.Quote(element.Name) + " appears again; the first one counts");
        }
    }

    private void Unknown(XmlElement element, string? who, string what, IEnumerable<string> known)
    {
        var nearest = NearestName.Find(element.Name, known);
        Warning(element, (who != null ? who + ": " : "") + GameDataText.Quote(element.Name) + " is not " + what + " and is ignored"
                         + (nearest != null ? "; did you mean \"" + nearest + "\"?" : ""));
    }

    /// <summary>
    /// Fills a draft from the settings the game reads. A setting with an error is skipped and
    /// reading goes on, since the error already keeps the definition from being given.
    /// </summary>
    private GameSettings ReadSettings()
    {
        var draft = new SettingsDraft();
        foreach (var setting in GameDataSchema.Settings)
        {
            if (setting.GameReads is not { } convention || setting.ApplyToGame == null) continue;
            var text = utils.LoadGameDataElement(setting.Name, document, log);
            var element = utils.FirstElementNamed(document, setting.Name);
            if (setting.Kind == ElementKind.Text)
            {
                setting.ApplyToGame(draft, ElementValue.OfText(text));
                continue;
            }
            // There is no element to point at, so the error takes the root's line.
            if (element == null && setting.RequiredByGame)
            {
                Error(document.DocumentElement, GameDataText.Quote(setting.Name) + " is missing; a game needs its starting balance");
                continue;
            }
            if (!GameDataSchema.TryParse(setting.Kind, convention, text, out double value))
            {
                if (setting.RequiredByGame)
                {
                    Error(element, GameDataText.Quote(setting.Name) + " is " + GameDataText.Quote(text) + ", which is not a number");
                    continue;
                }
                // The element readers' message and value: an unreadable setting reads as 0.
                log.Info("Can't parse " + setting.Name + (setting.Kind == ElementKind.Integer ? " to int" : " to float"));
                // An optional setting that is absent altogether is only logged; the warning needs
                // an element whose text was wrong.
                if (element != null)
                    Warning(element, GameDataText.Quote(setting.Name) + " is " + GameDataText.Quote(text) + ", which is not a number; 0 is used");
                // The substituted 0 still goes through the range check below, so a setting whose
                // range excludes 0 ends as an error after all.
                value = 0;
            }
            if (!setting.Range.Contains(value))
            {
                Error(element, GameDataText.OutOfRange(setting.Name, text, value, setting.Kind, setting.Range));
                continue;
            }
            setting.ApplyToGame(draft, ElementValue.OfNumber(value));
        }
        return draft.ToSettings();
    }

    /// <summary>
    /// Returns the ventures that could be read, in document order. The tag search covers the whole
    /// document, so an entry nested deeper than the root's children is read as a venture too.
    /// </summary>
    private List<VentureDefinition> ReadVentures(XmlElement? root)
    {
        var ventures = new List<VentureDefinition>();
        var ids = new Dictionary<int, int>();
        int position = 0;
        foreach (XmlElement entry in document.GetElementsByTagName(GameDataSchema.VentureEntry))
        {
            // Refused entries are counted as well, so the position in a message is the entry's
            // place in the document and not in the returned list.
            position++;
            var venture = ReadVenture(entry, position);
            // The id is looked up apart from the venture, so a repeat is found even when one of
            // the two entries was refused. The first holder keeps the id: with ids 1, 2, 2 and 2,
            // the third and fourth entries are both told that it is venture 2's.
            if (PeekId(entry) is { } id)
            {
                if (ids.TryGetValue(id, out int first))
                    Error(entry, GameDataText.Venture(position, id, Last(entry, "name")?.InnerText) + ": the id " + id.ToString(CultureInfo.InvariantCulture)
                                 + " is already venture " + first.ToString(CultureInfo.InvariantCulture) + "'s; every venture needs its own");
                else ids[id] = position;
            }
            if (venture != null) ventures.Add(venture);
        }
        // Tests the entries met, not the ventures kept: a document whose entries were all refused
        // has their errors and does not get this one too.
        if (position == 0)
            Error(root, "the document has no venture (no \"" + GameDataSchema.VentureEntry + "\" entry); a game needs at least one");
        return ventures;
    }

    /// <summary>
    /// Reads one entry into a draft and makes the definition only if nothing in it was an error,
    /// its managers and upgrades included; otherwise returns null. A repeated id is found by the
    /// caller afterwards and does not count here.
    /// </summary>
    private VentureDefinition? ReadVenture(XmlElement entry, int position)
    {
        int errorsBefore = ErrorCount;
        var who = GameDataText.Venture(position, PeekId(entry), Last(entry, "name")?.InnerText);
        // Only an entry without any child node stops here; one that holds just a comment goes on
        // and is told which required elements it lacks.
        if (!entry.HasChildNodes)
        {
            Error(entry, who + " is an empty entry; it would take a venture's place and shift every saved venture after it");
            return null;
        }
        var draft = new VentureDraft();
        var seen = seenInVenture;
        seen.Clear();
        var table = GameDataSchema.Venture;
        foreach (XmlNode node in entry.ChildNodes)
        {
            if (node is not XmlElement child) continue;
            var element = Named(table, child.Name);
            if (element == null)
            {
                Unknown(child, who, "a venture element", table.Select(e => e.Name));
                continue;
            }
            // The name must be added before Adds is asked, because the check for required elements
            // below depends on every known element being recorded. Elements that add to a list may
            // repeat without a warning.
            if (!seen.Add(element.Name) && !element.Adds)
                Warning(child, who + ": " + GameDataText.Quote(element.Name) + " appears again; the later one counts");
            switch (element.Kind)
            {
                case ElementKind.Manager:
                    draft.Managers.Add(ReadEntry(child, GameDataSchema.Manager, new ManagerDraft(), who + ", manager").ToDefinition());
                    break;
                case ElementKind.Upgrades:
                    ReadUpgrades(child, draft, who);
                    break;
                default:
                    ReadValue(child, element, draft, who);
                    break;
            }
        }
        foreach (var element in table)
        {
            // An element whose value was refused still counts as seen, so it gets one error and is
            // not called missing as well.
            if (element.Required && !seen.Contains(element.Name))
                Error(entry, who + ": " + GameDataText.Quote(element.Name) + " is missing; every venture needs one");
        }
        if (ErrorCount > errorsBefore) return null;
        return new VentureDefinition
        {
            Position = position,
            Line = GameDataDocument.LineOf(entry),
            Id = draft.Id ?? 0,
            Name = draft.Name ?? "",
            PlacedRowName = draft.PlacedRowName,
            Image = draft.Image,
            BaseStoreCost = draft.BaseStoreCost,
            BaseStoreProfit = draft.BaseStoreProfit,
            StoreTimer = draft.StoreTimer,
            StoreMultiplier = draft.StoreMultiplier,
            StoreTimerDivision = draft.StoreTimerDivision,
            StoreCount = draft.StoreCount,
            TapBonus = draft.TapBonus,
            Managers = draft.Managers.ToArray(),
            Upgrades = draft.Upgrades.ToArray(),
        };
    }

    private int ErrorCount => errorCount;

    /// <summary>
    /// Finds an element by its exact name, case included; null when the table has none.
    /// </summary>
    private static EntryElement<TDraft, TDefinition>? Named<TDraft, TDefinition>(EntryElement<TDraft, TDefinition>[] table, string name)
    {
        foreach (var element in table)
            if (element.Name == name) return element;
        return null;
    }

    /// <summary>Every child node of "Upgrades" is an upgrade, whatever it is; the unusual ones are pointed out.</summary>
    private void ReadUpgrades(XmlElement upgrades, VentureDraft draft, string who)
    {
        foreach (XmlNode node in upgrades.ChildNodes)
        {
            // Each node adds exactly one upgrade, so the count so far plus one is this node's
            // number: after an element and a comment, the next node is upgrade 3.
            int number = draft.Upgrades.Count + 1;
            var label = who + ", upgrade " + number.ToString(CultureInfo.InvariantCulture);
            if (node is XmlElement element)
            {
                if (element.Name != GameDataSchema.UpgradeEntry)
                    Warning(element, label + ": " + GameDataText.Quote(element.Name) + " counts as an upgrade; upgrade entries are named \""
                                     + GameDataSchema.UpgradeEntry + "\"");
                draft.Upgrades.Add(ReadEntry(element, GameDataSchema.Upgrade, new UpgradeDraft(), label).ToDefinition());
            }
            else
            {
                // The warning points at the "Upgrades" element, because only elements remember
                // their line.
                Warning(upgrades, label + ": a " + node.NodeType.ToString().ToLowerInvariant()
                                  + " inside \"Upgrades\" counts as an upgrade with no name, costing 1 and adding 1");
                draft.Upgrades.Add(new UpgradeDraft().ToDefinition());
            }
        }
    }

    /// <summary>
    /// Fills and returns the given draft, for managers and upgrades alike. Nothing is required
    /// here: an element left out keeps the draft's starting value, without a message.
    /// </summary>
    private TDraft ReadEntry<TDraft, TDefinition>(XmlElement entry, EntryElement<TDraft, TDefinition>[] table, TDraft draft, string who)
    {
        var seen = seenInEntry;
        seen.Clear();
        foreach (XmlNode node in entry.ChildNodes)
        {
            if (node is not XmlElement child) continue;
            var element = Named(table, child.Name);
            if (element == null)
            {
                Unknown(child, who, "an element of this entry", table.Select(e => e.Name));
                continue;
            }
            // A repeated element is read each time, so a bad number in the earlier one is still an
            // error even if the later one is good.
            if (!seen.Add(element.Name)) Warning(child, who + ": " + GameDataText.Quote(element.Name) + " appears again; the later one counts");
            ReadValue(child, element, draft, who);
        }
        return draft;
    }

    /// <summary>
    /// Stores one element's value in the draft, or records an error and leaves the draft as it was.
    /// Text and presence elements are passed on unchecked; a number must parse in the element's own
    /// convention and then lie in its range. An element without a setter is checked but not stored.
    /// </summary>
    private void ReadValue<TDraft, TDefinition>(XmlElement child, EntryElement<TDraft, TDefinition> element, TDraft draft, string who)
    {
        string text = child.InnerText;
        if (element.Kind is ElementKind.Text or ElementKind.Presence)
        {
            element.Set?.Invoke(draft, ElementValue.OfText(text));
            return;
        }
        if (!GameDataSchema.TryParse(element.Kind, element.Convention, text, out double value))
        {
            Error(child, who + ": " + GameDataText.Quote(element.Name) + " is " + GameDataText.Quote(text) + ", which is not a number"
                         + (element.Kind == ElementKind.Integer ? " (a whole number is needed)" : ""));
            return;
        }
        if (!element.Range.Contains(value))
        {
            Error(child, who + ": " + GameDataText.OutOfRange(element.Name, text, value, element.Kind, element.Range));
            return;
        }
        element.Set?.Invoke(draft, ElementValue.OfNumber(value));
    }

    /// <summary>
    /// The id for messages and the repeat check, known before the entry is read. It takes the last
    /// "id", as the reading does, and gives null without a message when that is missing or not a
    /// whole number.
    /// </summary>
    private static int? PeekId(XmlElement entry)
        => Last(entry, "id") is { } id && GameDataNumbers.TryDeviceInt(id.InnerText, out int value) ? value : null;

    /// <summary>
    /// Looks at direct children only, so a manager's or upgrade's "name" is not mistaken for the
    /// venture's.
    /// </summary>
    private static XmlElement? Last(XmlElement entry, string name)
    {
        XmlElement? last = null;
        foreach (XmlNode node in entry.ChildNodes)
            if (node is XmlElement element && element.Name == name) last = element;
        return last;
    }
}
