/*
 * Runs the prefs command against a temporary data folder and checks its exit code, output and
 * error text. Calls share nothing but that folder, so a value set by one and listed by the next
 * must have been saved in between. The exit codes seen are 0 for success, 1 for a key that is
 * missing and 2 for a refused value.
 */
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Storage;

public sealed class PrefsCommandTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Without --type, a new value becomes an int if it fits, then a float, then a string, so 12.25
    /// is a float and 12 coins a string. The type column is padded to six characters, the length of
    /// string, plus two spaces. The last row shows that control characters and backslashes are
    /// listed as escapes, so stored text cannot drive the terminal.
    /// </summary>
    [Theory]
    [InlineData(new[] { "set", "Coins", "1400" }, "Coins  int     1400")]
    [InlineData(new[] { "set", "CarSeconds3", "12.25" }, "CarSeconds3  float   12.25")]
    [InlineData(new[] { "set", "Name", "12 coins" }, "Name  string  12 coins")]
    [InlineData(new[] { "set", "Name", "12", "--type", "string" }, "Name  string  12")]
    [InlineData(new[] { "set", "Best", "3", "--type", "float" }, "Best  float   3")]
    [InlineData(new[] { "set", "Coins", "-5" }, "Coins  int     -5")]
    [InlineData(new[] { "set", "Text", "a\tb\\c\u001b[2J" }, "Text  string  a\\tb\\\\c\\u001b[2J")]
    public void ANewKeyTakesTheGivenOrTheNarrowestFittingType(string[] args, string listed)
    {
        Assert.Equal(0, Cli.Prefs(data.Path, args).Code);
        Assert.Equal(listed + "\n", Cli.Prefs(data.Path, "list").Out);
    }

    [Fact]
    public void Settings_lists_each_player_setting_with_the_value_in_use_and_where_it_comes_from()
    {
        Cli.Prefs(data.Path, "set", "HudScale", "1.25");
        Cli.Prefs(data.Path, "set", "KeySteerLeft", "J");
        // 7 is stored but not usable as a volume, so the listing below must show the 0.7 in use
        // and mark it as a default standing in for the stored value.
        Cli.Prefs(data.Path, "set", "MusicVolume", "7");

        var lines = Cli.Prefs(data.Path, "settings").Out.Split('\n');

        Assert.Contains(lines, l => l.StartsWith("HudScale ", StringComparison.Ordinal) && l.Contains(" 1.25 ", StringComparison.Ordinal) && l.EndsWith("  stored", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("KeySteerLeft ", StringComparison.Ordinal) && l.Contains(" J ", StringComparison.Ordinal) && l.EndsWith("  stored", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("MusicVolume ", StringComparison.Ordinal) && l.Contains(" 0.7 ", StringComparison.Ordinal) && l.EndsWith("default used", StringComparison.Ordinal));
        // Graphics was never set, which is marked differently from a stored value that was passed
        // over.
        Assert.Contains(lines, l => l.StartsWith("Graphics ", StringComparison.Ordinal) && l.Contains(" High ", StringComparison.Ordinal) && l.EndsWith("  default", StringComparison.Ordinal));
    }

    /// <summary>
    /// The type is fixed by the first write, 1400 as an int. 99999999999 is a whole number but
    /// exceeds the int maximum of 2147483647, so it is refused like plain text.
    /// </summary>
    [Theory]
    [InlineData("5", "--type", "float", "'Coins' holds a value of type int; an existing key keeps its type, so --type float is refused")]
    [InlineData("1.5", null, null, "'Coins' is of type int, and '1.5' is not a valid int")]
    [InlineData("lots", null, null, "'Coins' is of type int, and 'lots' is not a valid int")]
    [InlineData("99999999999", null, null, "'Coins' is of type int, and '99999999999' is not a valid int")]
    public void AnExistingKeyKeepsItsTypeAndAValueThatDoesNotFitIsRefused(string value, string? option, string? type, string message)
    {
        Cli.Prefs(data.Path, "set", "Coins", "1400");
        string[] args = option is null ? ["set", "Coins", value] : ["set", "Coins", value, option, type!];

        var refused = Cli.Prefs(data.Path, args);
        Assert.Equal((2, $"error: {message}\n"), (refused.Code, refused.Error));
        // A refusal must leave the old value untouched.
        Assert.Equal("1400\n", Cli.Prefs(data.Path, "get", "Coins").Out);
    }

    [Fact]
    public void AnExistingKeyTakesAValueOfItsType()
    {
        Cli.Prefs(data.Path, "set", "CarSeconds0", "1.5");
        // A new key given 7 would become an int; this one already holds a float and stays one.
        Assert.Equal(0, Cli.Prefs(data.Path, "set", "CarSeconds0", "7").Code);
        Assert.Equal("CarSeconds0  float   7\n", Cli.Prefs(data.Path, "list").Out);
    }

    [Fact]
    public void GettingAMissingKeyExitsWithOne()
    {
        var missing = Cli.Prefs(data.Path, "get", "Coins");
        Assert.Equal((1, string.Empty, "no saved value named 'Coins'\n"), (missing.Code, missing.Out, missing.Error));
    }

    [Fact]
    public void ExportThenImportRestoresEveryValueWithItsType()
    {
        Cli.Prefs(data.Path, "set", "Coins", "1400");
        // 5 as a float and 12 as a string would both come back as int if the export dropped their
        // types.
        Cli.Prefs(data.Path, "set", "CarSeconds3", "5", "--type", "float");
        Cli.Prefs(data.Path, "set", "Label", "12", "--type", "string");
        // Close to the smallest normal float, so lost digits or rounding to zero would show in the
        // final comparison.
        Cli.Prefs(data.Path, "set", "Tiny", "1.17549435E-38");
        string before = Cli.Prefs(data.Path, "list").Out;
        string file = data["backup.json"];

        Assert.Equal(0, Cli.Prefs(data.Path, "export", file).Code);
        Assert.Contains("\"Coins\": {\n      \"type\": \"int\",\n      \"value\": 1400\n    }", File.ReadAllText(file));
        Assert.Equal(0, Cli.Prefs(data.Path, "reset").Code);
        // Added after the export, so the final list matches only if import removes keys that the
        // file lacks.
        Cli.Prefs(data.Path, "set", "Extra", "1");
        Assert.Equal(0, Cli.Prefs(data.Path, "import", file).Code);

        Assert.Equal(before, Cli.Prefs(data.Path, "list").Out);
    }

    [Fact]
    public void ResetClearsTheStore()
    {
        Cli.Prefs(data.Path, "set", "Coins", "1400");
        Assert.Equal(0, Cli.Prefs(data.Path, "reset").Code);
        Assert.Equal(string.Empty, Cli.Prefs(data.Path, "list").Out);
    }
}
