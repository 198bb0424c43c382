/*
 * Changes the shipped garage settings in memory and checks that GarageSettings.Parse refuses them
 * with a message that starts with the file and the field. In the theory one path does two jobs:
 * Edit follows it to make the change, and the message must name it. The second test covers the top
 * level of the file, with an unknown key and with a whole section missing.
 */
using System.Text.Json.Nodes;
using Lotwise.Game.Content;

namespace Lotwise.Tests.Robustness;

public sealed class GarageSettingsTests
{
    /// <summary>
    /// Kept as text rather than as a tree, since the tests modify the tree they parse from it.
    /// </summary>
    private static readonly string Shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", GarageSettings.FileName));

    [Theory]
    [InlineData("seven colours", "colors", "remove-last", "exactly 8 items")]
    [InlineData("a colour that is not one", "colors[2].color", "\"blue\"", "a colour \"#RRGGBB\"")]
    [InlineData("three rims", "rims", "remove-last", "exactly 4 items")]
    [InlineData("a free car for level 21", "freeCars[0].level", "21", "a number from 1 to 20")]
    [InlineData("car 0 given free", "freeCars[0].car", "0", "a number from 1")]
    [InlineData("one level giving two cars", "freeCars[1].level", "1", "not already listed")]
    [InlineData("a spin decay above 1", "spinDecay", "2", "a number from 0 to 1")]
    [InlineData("no bus viewpoints", "views.bus.points", "[]", "1 to 8 items")]
    [InlineData("a viewpoint of two numbers", "views.car.points[0]", "[1, 2]", "exactly 3 items")]
    [InlineData("a menu stand of 40 m", "menuViews.truck.stand", "40", "a number from 0.5 to 30")]
    [InlineData("no menu truck view", "menuViews.truck", "null", "a view with stand, look and points")]
    public void A_bad_garage_file_names_the_field_and_what_was_expected(string label, string field, string change, string expected)
    {
        var root = JsonNode.Parse(Shipped)!;
        Edit(root, field, change);

        var e = Assert.Throws<ContentException>(() => GarageSettings.Parse(root.ToJsonString(), "garage.json"));

        // No colon is asked for after the field, so a message that points deeper inside it passes
        // too.
        Assert.True(e.Message.StartsWith("garage.json: " + field, StringComparison.Ordinal), $"{label}: {e.Message}");
        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_field_and_a_missing_part_are_refused()
    {
        var root = JsonNode.Parse(Shipped)!;
        root["colours"] = 1;
        Assert.Throws<ContentException>(() => GarageSettings.Parse(root.ToJsonString(), "garage.json"));

        // Starts again from the shipped text, so the refusal cannot come from the "colours" key
        // added above.
        root = JsonNode.Parse(Shipped)!;
        root.AsObject().Remove("views");
        Assert.StartsWith("garage.json: views:", Assert.Throws<ContentException>(() => GarageSettings.Parse(root.ToJsonString(), "garage.json")).Message, StringComparison.Ordinal);

        root = JsonNode.Parse(Shipped)!;
        root.AsObject().Remove("menuViews");
        Assert.StartsWith("garage.json: menuViews:", Assert.Throws<ContentException>(() => GarageSettings.Parse(root.ToJsonString(), "garage.json")).Message, StringComparison.Ordinal);
    }

    private static void Edit(JsonNode root, string field, string change)
    {
        // With "]" dropped, splitting on "." and "[" gives a flat list of steps:
        // "freeCars[0].level" becomes "freeCars", "0", "level".
        var parts = field.Replace("]", "", StringComparison.Ordinal).Split('.', '[');
        var node = root;
        for (int i = 0; i < parts.Length - 1; i++)
        {
            // A step that reads as a whole number is taken as a list index, so a property named
            // with digits alone could not be reached.
            node = int.TryParse(parts[i], out int at) ? node![at]! : node![parts[i]]!;
        }

        string last = parts[^1];
        if (change == "remove-last")
        {
            // Leaves the list one item short, so that "colors" falls from the required 8 to 7.
            var array = node[last]!.AsArray();
            array.RemoveAt(array.Count - 1);
        }
        else if (int.TryParse(last, out int index))
        {
            node.AsArray()[index] = JsonNode.Parse(change);
        }
        else
        {
            // The change "null" parses to a null reference, so the key stays with an explicit
            // null, unlike the sections removed outright in the test above.
            node[last] = JsonNode.Parse(change);
        }
    }
}
