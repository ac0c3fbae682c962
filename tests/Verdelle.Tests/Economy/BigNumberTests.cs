/*
 * Tests how large amounts become text, from parsing the list of names to choosing a name and
 * rounding the figure. UseNames parses a text into the static gamemanager.CurrencyArray, which
 * FormatNumber then reads, so the names must be set before formatting. Line n of the text, counted
 * from 0, names the power 6 + 3n. The tests run under en-US unless they open a CultureScope of
 * their own.
 */
using Verdelle.Core;
using Verdelle.Data;
using Verdelle.Platform.Services;

namespace Verdelle.Tests.Economy;

public sealed class BigNumberTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly CultureScope culture = new("en-US");

    /// <summary>
    /// The culture is restored first, undoing the fields in the reverse of the order in which they
    /// were set up.
    /// </summary>
    public void Dispose()
    {
        culture.Dispose();
        world.Dispose();
    }

    private static void UseNames(string text) => gamemanager.CurrencyArray = BigNumberNames.Parse(text);

    /// <summary>
    /// The name is chosen before rounding: 999999.6 is below a million and becomes "1000000 Inf",
    /// and 999.5 million becomes "1000 name6" without moving up to name9. Halves round away from
    /// zero, so 2.5 gives 3. Beyond the last name the figure simply grows, as with 1e25.
    /// </summary>
    [Theory]
    [InlineData(0, "0 Inf")]
    [InlineData(-12.6, "-13 Inf")]
    [InlineData(999999.4, "999999 Inf")]
    [InlineData(999999.6, "1000000 Inf")]
    [InlineData(1000000, "1 name6")]
    [InlineData(1500000, "2 name6")]
    [InlineData(999500000, "1000 name6")]
    [InlineData(2500000000, "3 name9")]
    [InlineData(0.5, "1 Inf")]
    [InlineData(1e25, "10000000 name18")]
    public void AmountsAreWrittenWithTheLargestNameThatFits(double amount, string text)
    {
        UseNames("name6\nname9\nname12\nname15\nname18");
        Assert.Equal(text, gamemanager.FormatNumber(amount));
    }

    [Fact]
    public void TheGamesNamesRunFromMillionToUncentillion()
    {
        var text = world.Services.Assets.LoadText(LoadGameData.CurrencyDataFile)!.Text;
        UseNames(text);
        var names = gamemanager.CurrencyArray!;
        Assert.Equal(101, names.Count);
        // The parser keeps at most 101 rows, so the count above could not reveal an extra empty
        // line at the end of the resource.
        Assert.False(text.EndsWith('\n'));
        Assert.Equal("million", names[0].CurrencyName);
        Assert.Equal("decillion", names[9].CurrencyName);
        Assert.Equal("vigintillion", names[19].CurrencyName);
        Assert.Equal("centillion", names[99].CurrencyName);
        Assert.Equal("uncentillion", names[100].CurrencyName);
        Assert.Equal(306, names[100].KeyVal);
        Assert.Equal(1e306, names[100].ExpVal);
        Assert.Equal("2 billion", gamemanager.FormatNumber(2e9));
    }

    [Fact]
    public void ATrailingLineFeedGivesALastRowWithAnEmptyName()
    {
        // The text after the last line feed counts as a third line, standing for 1e12. Its empty
        // name still follows a space, hence "5 ".
        UseNames("million\nbillion\n");
        Assert.Equal(3, gamemanager.CurrencyArray!.Count);
        Assert.Equal("5 ", gamemanager.FormatNumber(5e12));
    }

    [Fact]
    public void CarriageReturnsStayAtTheEndOfTheNames()
    {
        UseNames("million\r\nbillion\r\ntrillion");
        Assert.Equal("million\r", gamemanager.CurrencyArray![0].CurrencyName);
        Assert.Equal("trillion", gamemanager.CurrencyArray[2].CurrencyName);
    }

    /// <summary>
    /// Row 100 stands for 1e306. The next would be 1e309, which is beyond double, so the remaining
    /// 49 lines are dropped.
    /// </summary>
    [Fact]
    public void OnlyTheFirst101LinesFitADouble()
    {
        UseNames(string.Join("\n", Enumerable.Range(0, 150).Select(i => "n" + i)));
        var names = gamemanager.CurrencyArray!;
        Assert.Equal(101, names.Count);
        Assert.Equal(6, names[0].KeyVal);
        Assert.Equal(306, names[^1].KeyVal);
    }

    [Fact]
    public void AnEmptyTextGivesOneNamelessRowForAMillion()
    {
        UseNames("");
        var row = Assert.Single(gamemanager.CurrencyArray!);
        Assert.Equal(6, row.KeyVal);
        Assert.Equal(1e6, row.ExpVal);
        Assert.Equal("", row.CurrencyName);
    }

    /// <summary>
    /// NaN and negative infinity reach no name's threshold and fall to the small form, whereas
    /// positive infinity passes them all and takes the last name.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, "NaN Inf")]
    [InlineData(double.NegativeInfinity, "-Infinity Inf")]
    [InlineData(double.PositiveInfinity, "Infinity name9")]
    public void InfinityAndNaNHaveReadableTexts(double amount, string text)
    {
        UseNames("name6\nname9");
        Assert.Equal(text, gamemanager.FormatNumber(amount));
    }

    [Fact]
    public void WithoutTheNamesResourceEveryAmountIsWrittenInTheSmallFormAndAnErrorIsLogged()
    {
        // An empty asset folder makes the names resource impossible to find.
        var empty = Directory.CreateTempSubdirectory("verdelle-empty-").FullName;
        using var bare = new TestWorld(EngineServices.InMemory(empty));
        var loader = new Verdelle.Platform.Scene.GameObject("Loader", bare.Scene, active: false).AddComponent<LoadGameData>();
        loader.LoadCurrencyData();
        Assert.Equal("2500000000 Inf", gamemanager.FormatNumber(2.5e9));
        Assert.Contains(bare.Services.Log.Memory.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(LoadGameData.CurrencyDataFile));
    }

    [Fact]
    public void FiguresFollowTheDevicesConventions()
    {
        // Swedish writes negatives with the minus sign U+2212, not the ASCII hyphen. 1234.5
        // becoming 1235 also rules out rounding halves to even, which would give 1234.
        using var swedish = new CultureScope("sv-SE");
        UseNames("miljon");
        Assert.Equal("\u221213 Inf", gamemanager.FormatNumber(-12.6));
        Assert.Equal("1235 miljon", gamemanager.FormatNumber(1234.5e6));
    }
}
