using System.Globalization;
using System.Text;

namespace Verdelle.Data;

/// <summary>
/// The generator's checks before it writes: every parameter lies in its range, and the document the parameters
/// give would load in the game (the same schema and reader the game uses, on this machine's conventions).
/// </summary>
public static class GeneratorParameters
{
    /// <summary>Throws naming every parameter outside its range.</summary>
    public static void Check(IdleGameDataGenerator generator)
    {
        var wrong = new List<string>();
        foreach (var setting in GameDataSchema.Settings)
        {
            if (!setting.IsNumber) continue;
            double value = setting.FromGenerator(generator).Number;
            if (!setting.Range.Contains(value))
                wrong.Add("the parameter \"" + setting.Name + "\" is " + value.ToString(CultureInfo.InvariantCulture)
                          + "; it must be " + setting.Range.Describe());
        }
        if (wrong.Count > 0) throw new GeneratorParameterException(string.Join(Environment.NewLine, wrong));
    }

    /// <summary>Throws when the document would not load: what the game would say, at its line in the document.</summary>
    public static void CheckDocument(byte[] document)
    {
        using var reader = new StreamReader(new MemoryStream(document), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        var reading = GameDataReader.Read(GameDataDocument.Parse(reader.ReadToEnd()), new LogHub());
        var errors = reading.Errors.Select(e => e.Format("the new document")).ToList();
        if (errors.Count > 0)
            throw new GeneratorParameterException("the parameters give a document the game would not load:" + Environment.NewLine
                                                  + string.Join(Environment.NewLine, errors));
    }
}

/// <summary>A generation refused because of its parameters: nothing is written and nothing is wiped.</summary>
public sealed class GeneratorParameterException(string message) : Exception(message);
