/*
 * Runs the prefs import command on broken export files and checks that the store stays as it was.
 * Each case saves two values, notes the listing, imports the bad file and compares the listing
 * again. A refusal must exit with 2 and print one error line that starts with the file's path. A
 * file that does not exist gets the same exit code but its own wording.
 */
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Robustness.Storage;

public sealed class BadImportTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so a store is never shared between
    /// rows.
    /// </summary>
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The rows go from broken JSON through wrong structure to wrong values. The limits are those
    /// of the types: 3000000000 exceeds the largest int, 2147483647, and 1e39 exceeds the largest
    /// float, about 3.4e38. The row with one bad value among good ones shows that an import is all
    /// or nothing: if A were stored before B was checked, the listing would change.
    /// </summary>
    [Theory]
    [InlineData("cut short", "{\"version\":1,\"values\":{\"Coins\":", "is not a valid export")]
    [InlineData("a list", "[]", "is not a valid export")]
    [InlineData("null", "null", "expected an object with \"version\" and \"values\"")]
    [InlineData("no version", "{\"values\":{}}", "\"version\" is missing")]
    [InlineData("version 2", "{\"version\":2,\"values\":{}}", "version 2 is not supported (expected 1)")]
    [InlineData("no values", "{\"version\":1}", "\"values\" is missing")]
    [InlineData("an extra field", "{\"version\":1,\"values\":{},\"extra\":1}", "is not a valid export")]
    [InlineData("a key twice", "{\"version\":1,\"values\":{\"Coins\":{\"type\":\"int\",\"value\":1},\"Coins\":{\"type\":\"int\",\"value\":2}}}", "is not a valid export")]
    [InlineData("a null value", "{\"version\":1,\"values\":{\"Coins\":null}}", "values[\"Coins\"]: expected an object with \"type\" and \"value\"")]
    [InlineData("no type", "{\"version\":1,\"values\":{\"Coins\":{\"value\":1}}}", "values[\"Coins\"].type is missing")]
    [InlineData("an unknown type", "{\"version\":1,\"values\":{\"Coins\":{\"type\":\"long\",\"value\":1}}}", "values[\"Coins\"].type: \"long\" is not a type (expected int, float or string)")]
    [InlineData("no value", "{\"version\":1,\"values\":{\"Coins\":{\"type\":\"int\"}}}", "values[\"Coins\"].value is missing")]
    [InlineData("a fractional int", "{\"version\":1,\"values\":{\"Coins\":{\"type\":\"int\",\"value\":1.5}}}", "values[\"Coins\"].value: expected a whole number from -2147483648 to 2147483647, found 1.5")]
    [InlineData("an int as text", "{\"version\":1,\"values\":{\"Coins\":{\"type\":\"int\",\"value\":\"1\"}}}", "values[\"Coins\"].value: expected a whole number from -2147483648 to 2147483647, found \"1\"")]
    [InlineData("an int too big", "{\"version\":1,\"values\":{\"Coins\":{\"type\":\"int\",\"value\":3000000000}}}", "values[\"Coins\"].value: expected a whole number")]
    [InlineData("a float too big", "{\"version\":1,\"values\":{\"T\":{\"type\":\"float\",\"value\":1e39}}}", "values[\"T\"].value: expected a finite number within the range of a 32-bit float, found 1e39")]
    [InlineData("one bad value among good", "{\"version\":1,\"values\":{\"A\":{\"type\":\"int\",\"value\":1},\"B\":{\"type\":\"int\",\"value\":\"x\"}}}", "values[\"B\"].value: expected a whole number")]
    [InlineData("a number for a string", "{\"version\":1,\"values\":{\"S\":{\"type\":\"string\",\"value\":12}}}", "values[\"S\"].value: expected a string, found 12")]
    [InlineData("an empty key", "{\"version\":1,\"values\":{\"\":{\"type\":\"int\",\"value\":1}}}", "values[\"\"]: a key must not be empty")]
    [InlineData("an extra field in a value", "{\"version\":1,\"values\":{\"Coins\":{\"type\":\"int\",\"value\":1,\"note\":\"x\"}}}", "is not a valid export")]
    public void AnInvalidFileIsRefusedAndChangesNothing(string fault, string json, string problem)
    {
        // Without stored values a faulty import that emptied the store would go unnoticed.
        Cli.Prefs(data.Path, "set", "Coins", "1400");
        Cli.Prefs(data.Path, "set", "Name", "kept");
        string before = Cli.Prefs(data.Path, "list").Out;
        string file = data["bad.json"];
        File.WriteAllText(file, json);

        var refused = Cli.Prefs(data.Path, "import", file);

        Assert.Equal(2, refused.Code);
        Assert.StartsWith($"error: {file}", refused.Error);
        // Looks for a part of the message, as some rows give only its beginning, and adds the case
        // name and the full error to a failure.
        Assert.True(refused.Error.Contains(problem, StringComparison.Ordinal), $"{fault}: {refused.Error}");
        // The final newline is cut first, since splitting would otherwise yield an empty second
        // line.
        Assert.Single(refused.Error.TrimEnd('\n').Split('\n'));
        Assert.Equal(before, Cli.Prefs(data.Path, "list").Out);
    }

    [Fact]
    public void AMissingFileIsRefused()
    {
        string file = data["missing.json"];
        // Nothing is stored beforehand, so the refusal here does not depend on an existing store.
        var refused = Cli.Prefs(data.Path, "import", file);
        Assert.Equal(2, refused.Code);
        Assert.StartsWith($"error: cannot read {file}", refused.Error);
    }
}
