/*
 * Spoils one field of the shipped rules.json per case and checks that RulesCatalog.Parse refuses
 * it with a ContentException naming that field. The rows hold plain C# values, which
 * JsonSerializerNode turns into JSON, and a null means the field is removed. A separate test
 * passes JSON that stops halfway, which must come back as the same exception type with the line of
 * the break.
 */
using System.Text.Json.Nodes;
using Lotwise.Game.Content;

namespace Lotwise.Tests.Robustness;

/// <summary>A broken rules file stops the load with one message naming the file, the field and what was expected.</summary>
public sealed class BrokenRulesFileTests
{
    private const string File = "content/rules.json";

    /// <summary>
    /// The 21 bonuses are zeros, so only the length of the list is at fault. The key "bumpsAlowed"
    /// is misspelt on purpose and is added beside the real one.
    /// </summary>
    public static TheoryData<string, string, object?, string> Cases() => new()
    {
        { "missing award", "award", null, "award" },
        { "negative penalty", "award.bumpPenalty", -15, "award.bumpPenalty" },
        { "fractional award", "award.perLevel", 50.5, "award.perLevel" },
        { "too many bumps", "bumpsAllowed", 11, "bumpsAllowed" },
        { "negative starting coins", "startingCoins", -1, "startingCoins" },
        { "a bonus of text", "checkpointBonuses", new[] { "lots" }, "checkpointBonuses[0]" },
        { "negative bonus", "checkpointBonuses", new[] { 20, -30 }, "checkpointBonuses[1]" },
        { "more bonuses than levels", "checkpointBonuses", new int[21], "checkpointBonuses" },
        { "rain before night", "modeUnlockLevels.rain", 3, "modeUnlockLevels.rain" },
        { "snow past the last level", "modeUnlockLevels.snow", 21, "modeUnlockLevels.snow" },
        { "three rim prices", "rimPrices", new[] { 1, 2, 3 }, "rimPrices" },
        { "two stars asking less than three", "stars.angle.two", 2, "stars.angle.two" },
        { "stars for a negative offset", "stars.offset.three", -0.1, "stars.offset.three" },
        { "unknown field", "bumpsAlowed", 2, "bumpsAlowed" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_fault_is_named_by_file_and_field(string fault, string path, object? value, string field)
    {
        var root = JsonNode.Parse(System.IO.File.ReadAllText(Path.Combine(AppContext.BaseDirectory, File)))!.AsObject();
        var parts = path.Split('.');
        var owner = root;
        // Paths here are property names only, and a list is replaced whole. That is why the path
        // "checkpointBonuses" can go with the refused field "checkpointBonuses[1]".
        foreach (var part in parts[..^1])
        {
            owner = owner[part]!.AsObject();
        }

        if (value is null)
        {
            owner.Remove(parts[^1]);
        }
        else
        {
            owner[parts[^1]] = JsonSerializerNode(value);
        }

        var error = Assert.Throws<ContentException>(() => RulesCatalog.Parse(root.ToJsonString(), File));

        Assert.Equal(File, error.File);
        // A prefix is enough here, so the error may also point deeper than the row says; the next
        // check ties the message to the exact field reported.
        Assert.StartsWith(field, error.Field);
        Assert.StartsWith($"{File}: {error.Field}: ", error.Message);
        Assert.Contains("expected", error.Expected);
        Assert.False(string.IsNullOrWhiteSpace(error.Expected), fault);
    }

    [Fact]
    public void Malformed_json_names_the_file_and_where_it_breaks()
    {
        var error = Assert.Throws<ContentException>(() => RulesCatalog.Parse("{\"bumpsAllowed\": 2,", File));

        Assert.Equal(File, error.File);
        Assert.Contains("line 1", error.Expected);
    }

    /// <summary>
    /// The static type is object, so the serializer goes by the runtime type: an int[] becomes a
    /// JSON array and -15 a number.
    /// </summary>
    private static JsonNode? JsonSerializerNode(object value) => System.Text.Json.JsonSerializer.SerializeToNode(value);
}
