/*
 * Spoils the shipped options.json one node at a time and feeds the resulting text to
 * OptionsCatalog.Parse, which must throw a ContentException carrying the right file and field.
 * Each row of Cases holds a label, the path to edit, the replacement as JSON text and the field
 * the error must name. Change follows the path with Step down to the parent of the last segment,
 * then sets or removes the node there. The tree is parsed afresh for each row, so edits do not
 * pile up.
 */
using System.Text.Json.Nodes;
using Lotwise.Game.Content;
using Lotwise.Game.Content.Options;

namespace Lotwise.Tests.Robustness;

/// <summary>A broken options file stops the load with one message naming the file, the field and what was expected.</summary>
public sealed class BrokenOptionsFileTests
{
    private const string File = "content/options.json";

    /// <summary>
    /// The field refused is not always the one edited, because a clash is reported where it shows
    /// up: giving bindings[4] the button "Y" is refused at bindings[7], and raising hudScale.min to
    /// 1.6 is refused at hudScale.max. Removing bindings[11] leaves no entry to point at, so the
    /// list itself is named.
    /// </summary>
    public static TheoryData<string, string, string?, string> Cases() => new()
    {
        { "a key on two actions", "bindings[3].keys", "[\"A\"]", "bindings[3].keys[0]" },
        { "a key the window keeps", "bindings[0].keys", "[\"F12\"]", "bindings[0].keys[0]" },
        { "a key that does not exist", "bindings[0].keys", "[\"Banana\"]", "bindings[0].keys[0]" },
        { "three keys", "bindings[0].keys", "[\"W\", \"UpArrow\", \"I\"]", "bindings[0].keys" },
        { "a gamepad button on two actions", "bindings[4].gamepad", "\"Y\"", "bindings[7].gamepad" },
        { "an action twice", "bindings[1].action", "\"Drive\"", "bindings[1].action" },
        { "an action left out", "bindings[11]", null, "bindings" },
        { "an action without its name", "bindings[2].label", null, "bindings[2].label" },
        { "a preset that is not offered", "graphics", "\"Ultra\"", "graphics" },
        { "two presets of one name", "presets[1].name", "\"low\"", "presets[1].name" },
        { "a render scale above 1", "presets[2].renderScale", "1.5", "presets[2].renderScale" },
        { "a window size that is no size", "windowSizes[0]", "\"big\"", "windowSizes[0]" },
        { "a window size not offered", "windowSize", "\"800x600\"", "windowSize" },
        { "a HUD range upside down", "hudScale.min", "1.6", "hudScale.max" },
        { "a HUD start outside its range", "hudScale.initial", "1.6", "hudScale.initial" },
        { "a volume above 1", "volumes.music", "1.2", "volumes.music" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_fault_is_named_by_file_and_field(string fault, string path, string? value, string field)
    {
        // System.IO.File is written in full because the constant File hides the type inside this
        // class.
        var root = JsonNode.Parse(System.IO.File.ReadAllText(Path.Combine(AppContext.BaseDirectory, File)))!;
        Change(root, path, value);

        var error = Assert.Throws<ContentException>(() => OptionsCatalog.Parse(root.ToJsonString(), File));

        Assert.True(error.File == File && error.Field == field, $"{fault}: {error.Message}");
        Assert.Contains("expected", error.Expected, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_file_loads() => Assert.Equal(Enum.GetValues<Lotwise.Game.State.DriveAction>().Length, OptionsCatalog.Shipped.Bindings.Length);

    /// <summary>Sets (or, for null, removes) the node at a path such as "bindings[3].keys".</summary>
    private static void Change(JsonNode root, string path, string? value)
    {
        var parts = path.Split('.');
        var owner = root;
        // Stops one segment short, since a node can only be replaced or removed through its
        // parent. For "bindings[3].keys" the owner ends up as bindings[3] and the last segment is
        // "keys".
        foreach (string part in parts[..^1])
        {
            owner = Step(owner, part);
        }

        string last = parts[^1];
        int bracket = last.IndexOf('[', StringComparison.Ordinal);
        if (bracket >= 0)
        {
            // For "bindings[11]" the bracket is at 8, so the list is "bindings" and the index,
            // with the closing bracket cut off by ^1, is 11.
            var list = owner[last[..bracket]]!.AsArray();
            int index = int.Parse(last[(bracket + 1)..^1], System.Globalization.CultureInfo.InvariantCulture);
            if (value is null)
            {
                list.RemoveAt(index);
            }
            else
            {
                list[index] = JsonNode.Parse(value);
            }
        }
        else if (value is null)
        {
            owner.AsObject().Remove(last);
        }
        else
        {
            // The value is JSON text, so a string has to bring its own quotes: "\"Ultra\"" becomes
            // a string and "1.5" a number.
            owner[last] = JsonNode.Parse(value);
        }
    }

    private static JsonNode Step(JsonNode node, string part)
    {
        int bracket = part.IndexOf('[', StringComparison.Ordinal);
        return bracket < 0
            ? node[part]!
            : node[part[..bracket]]![int.Parse(part[(bracket + 1)..^1], System.Globalization.CultureInfo.InvariantCulture)]!;
    }
}
