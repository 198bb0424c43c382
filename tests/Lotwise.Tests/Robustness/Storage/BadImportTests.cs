using Lotwise.Tests.Support;

namespace Lotwise.Tests.Robustness.Storage;

public sealed class BadImportTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    [InlineData("{\"version\":1,\"values\":{\"Coins\":", "is not a valid export")]
    [InlineData("[]", "is not a valid export")]
    [InlineData("null", "expected an object with \"version\" and \"values\"")]
    [InlineData("{\"values\":{}}", "\"version\" is missing")]
    [InlineData("{\"version\":2,\"values\":{}}", "version 2 is not supported (expected 1)")]
    [InlineData("{\"version\":1}", "\"values\" is missing")]
    [InlineData("{\"version\":1,\"values\":{},\"extra\":1}", "is not a valid export")]
    [InlineData("{\"version\":1,\"values\":{\"Coins\":{\"type\":\"int\",\"value\":1},\"Coins\":{\"type\":\"int\",\"value\":2}}}", "is not a valid export")]
    [InlineData("{\"version\":1,\"values\":{\"Coins\":null}}", "values[\"Coins\"]: expected an object with \"type\" and \"value\"")]
    [InlineData("{\"version\":1,\"values\":{\"Coins\":{\"value\":1}}}", "values[\"Coins\"].type is missing")]
    [InlineData("{\"version\":1,\"values\":{\"Coins\":{\"type\":\"long\",\"value\":1}}}", "values[\"Coins\"].type: \"long\" is not a type (expected int, float or string)")]
    [InlineData("{\"version\":1,\"values\":{\"Coins\":{\"type\":\"int\"}}}", "values[\"Coins\"].value is missing")]
    [InlineData("{\"version\":1,\"values\":{\"Coins\":{\"type\":\"int\",\"value\":1.5}}}", "values[\"Coins\"].value: expected a whole number from -2147483648 to 2147483647, found 1.5")]
    [InlineData("{\"version\":1,\"values\":{\"Coins\":{\"type\":\"int\",\"value\":\"1\"}}}", "values[\"Coins\"].value: expected a whole number from -2147483648 to 2147483647, found \"1\"")]
    [InlineData("{\"version\":1,\"values\":{\"Coins\":{\"type\":\"int\",\"value\":3000000000}}}", "values[\"Coins\"].value: expected a whole number")]
    [InlineData("{\"version\":1,\"values\":{\"T\":{\"type\":\"float\",\"value\":1e39}}}", "values[\"T\"].value: expected a finite number within the range of a 32-bit float, found 1e39")]
    [InlineData("{\"version\":1,\"values\":{\"A\":{\"type\":\"int\",\"value\":1},\"B\":{\"type\":\"int\",\"value\":\"x\"}}}", "values[\"B\"].value: expected a whole number")]
    [InlineData("{\"version\":1,\"values\":{\"S\":{\"type\":\"string\",\"value\":12}}}", "values[\"S\"].value: expected a string, found 12")]
    [InlineData("{\"version\":1,\"values\":{\"\":{\"type\":\"int\",\"value\":1}}}", "values[\"\"]: a key must not be empty")]
    [InlineData("{\"version\":1,\"values\":{\"Coins\":{\"type\":\"int\",\"value\":1,\"note\":\"x\"}}}", "is not a valid export")]
    public void AnInvalidFileIsRefusedAndChangesNothing(string json, string problem)
    {
        Cli.Prefs(data.Path, "set", "Coins", "1400");
        Cli.Prefs(data.Path, "set", "Name", "kept");
        string before = Cli.Prefs(data.Path, "list").Out;
        string file = data["bad.json"];
        File.WriteAllText(file, json);

        var refused = Cli.Prefs(data.Path, "import", file);

        Assert.Equal(2, refused.Code);
        Assert.StartsWith($"error: {file}", refused.Error);
        Assert.Contains(problem, refused.Error);
        Assert.Single(refused.Error.TrimEnd('\n').Split('\n'));
        Assert.Equal(before, Cli.Prefs(data.Path, "list").Out);
    }

    [Fact]
    public void AMissingFileIsRefused()
    {
        string file = data["missing.json"];
        var refused = Cli.Prefs(data.Path, "import", file);
        Assert.Equal(2, refused.Code);
        Assert.StartsWith($"error: cannot read {file}", refused.Error);
    }
}
