/*
 * Feeds damaged level files to the level reader and checks the error it throws. Most cases start
 * from a real level on disk: Apply makes one small edit described in JSON, the result is turned
 * back into text, and LevelFileReader.Parse must reject it naming the right field. Other tests
 * pass text that is not valid JSON, or is not an object at all.
 */
using System.Text.Json.Nodes;
using Lotwise.Game.Content;

namespace Lotwise.Tests.Robustness;

/// <summary>A broken level file stops the load with one message naming the file, the field and what was expected.</summary>
public sealed class BrokenLevelFileTests
{
    /// <summary>
    /// This name hides System.IO.File inside the class, which is why the read below spells out the
    /// full name.
    /// </summary>
    private const string File = "content/levels/car/level-05.json";

    /// <summary>
    /// Each row holds a label, the edit and the start of the field name expected in the error. Edit
    /// paths write list positions as plain steps, as in checkpoints.0.size.x, while the reader
    /// reports them in brackets, as in checkpoints[0].size.x.
    /// </summary>
    public static TheoryData<string, string, string> Cases() => new()
    {
        { "missing field", """{"op":"remove","path":"bay.size"}""", "bay.size" },
        { "negative size", """{"op":"set","path":"checkpoints.0.size.x","value":-1}""", "checkpoints[0].size.x" },
        { "zero scenery height", """{"op":"set","path":"scenery.3.size.y","value":0}""", "scenery[3].size.y" },
        { "bad tag", """{"op":"set","path":"scenery.0.tag","value":"Bumpy"}""", "scenery[0].tag" },
        { "bad kind", """{"op":"set","path":"scenery.0.kind","value":"fountain"}""", "scenery[0].kind" },
        { "unknown material", """{"op":"set","path":"lot.material","value":"brick"}""", "lot.material" },
        { "bad colour", """{"op":"set","path":"parkedCars.0.color","value":"red"}""", "parkedCars[0].color" },
        { "timer without minutes", """{"op":"set","path":"timer","value":{"timeLimit":true,"seconds":30}}""", "timer.minutes" },
        { "timer without seconds", """{"op":"set","path":"timer","value":{"timeLimit":true,"minutes":1}}""", "timer.seconds" },
        { "seconds out of range", """{"op":"set","path":"timer","value":{"timeLimit":true,"minutes":1,"seconds":75}}""", "timer.seconds" },
        { "negative minutes", """{"op":"set","path":"timer","value":{"timeLimit":true,"minutes":-1,"seconds":5}}""", "timer.minutes" },
        { "number mismatch", """{"op":"set","path":"number","value":6}""", "number" },
        { "number out of range", """{"op":"set","path":"number","value":21}""", "number" },
        { "wrong type", """{"op":"set","path":"bay.isReverseParking","value":"yes"}""", "bay.isReverseParking" },
        { "whole number expected", """{"op":"set","path":"parkedCars.0.template","value":1.5}""", "parkedCars[0].template" },
        { "unknown field", """{"op":"set","path":"bay.isReverseParkng","value":true}""", "bay.isReverseParkng" },
        { "checkpoint outside the lot", """{"op":"set","path":"checkpoints.1.position.x","value":80}""", "checkpoints[1].position" },
        { "no checkpoints", """{"op":"set","path":"checkpoints","value":[]}""", "checkpoints" },
        { "bay on a parked car", """{"op":"copy","from":"bay.position","path":"parkedCars.0.position"}""", "bay" },
        { "parked car over the lot edge", """{"op":"set","path":"parkedCars.0.position.x","value":17.5}""", "parkedCars[0]" },
        { "bay too narrow", """{"op":"set","path":"bay.size.x","value":2.0}""", "bay.size.x" },
        { "stale reward text", """{"op":"set","path":"reward","value":"Reward: 80 coins"}""", "reward" },
        { "tutorial on a level that plays none", """{"op":"set","path":"tutorial","value":[{"text":"Hi"}]}""", "tutorial" },
        { "unknown path action", """{"op":"set","path":"traffic","value":[{"color":"#FFFFFF","speed":4,"path":[{"x":0,"y":0,"z":0},{"x":0,"y":0,"z":9}],"holdZone":{"position":{"x":0,"y":0,"z":3},"size":{"x":3,"y":2,"z":5}},"points":[{"distance":3,"action":"Explode"}]}]}""", "traffic[0].points[0].action" },
        { "route not ending in the bay", """{"op":"remove","path":"route.-1"}""", "route[" },
        { "no sea", """{"op":"set","path":"scenery","value":[{"kind":"lamp","position":{"x":0,"y":0,"z":0},"size":{"x":0.3,"y":6,"z":0.3}}]}""", "scenery" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_fault_is_named_by_file_and_field(string fault, string edit, string field)
    {
        // The file is parsed afresh for every case, so one edit cannot leak into the next.
        var root = JsonNode.Parse(System.IO.File.ReadAllText(Path.Combine(AppContext.BaseDirectory, File)))!;
        Apply(root, JsonNode.Parse(edit)!.AsObject());

        // The last argument is the level number the file should hold, so changing its number to 6
        // is a mismatch even though 6 is a valid level.
        var error = Assert.Throws<ContentException>(() => LevelFileReader.Parse(root.ToJsonString(), File, 5));

        Assert.Equal(File, error.File);
        // Only the start is compared, because some faults are reported at a place the row does not
        // fix, such as the index after route[.
        Assert.StartsWith(field, error.Field);
        // The label plays no part in the check; it only tells which case failed.
        Assert.False(string.IsNullOrWhiteSpace(error.Expected), fault);
        Assert.StartsWith($"{File}: {error.Field}: ", error.Message);
    }

    [Theory]
    [InlineData("{\"number\": 5,")]
    [InlineData("{\"number\": 5} trailing")]
    [InlineData("")]
    public void Malformed_json_names_the_file_and_where_it_breaks(string text)
    {
        var error = Assert.Throws<ContentException>(() => LevelFileReader.Parse(text, File, 5));

        // Broken JSON has no field to blame, so the field is empty and the message shows (file) in
        // its place.
        Assert.Equal("", error.Field);
        Assert.Contains("well-formed JSON", error.Expected);
        Assert.StartsWith($"{File}: (file): ", error.Message);
    }

    [Fact]
    public void A_json_list_instead_of_a_level_is_named_as_such()
    {
        var error = Assert.Throws<ContentException>(() => LevelFileReader.Parse("[]", File, 5));

        // A list is well-formed JSON, so it gets past the syntax check and must be refused for its
        // type.
        Assert.Contains("expected an object", error.Expected);
    }

    /// <summary>
    /// Changes the tree in place. The walk stops one step short of the end, because removing or
    /// replacing a value has to be done through its parent.
    /// </summary>
    private static void Apply(JsonNode root, JsonObject edit)
    {
        string op = (string)edit["op"]!;
        var steps = ((string)edit["path"]!).Split('.');
        var parent = root;
        foreach (var step in steps[..^1])
        {
            // A step is an index when the current node is a list and a field name otherwise:
            // scenery.3.size.y takes item 3 of scenery, then size, and leaves y as the last step.
            parent = parent is JsonArray array ? array[int.Parse(step)]! : parent[step]!;
        }

        string last = steps[^1];
        switch (op)
        {
            // This case must stand before the plain remove, which would fail on a list. A last
            // step of -1 means the final item, so route.-1 cuts off the end of the route whatever
            // its length.
            case "remove" when parent is JsonArray list:
                list.RemoveAt(last == "-1" ? list.Count - 1 : int.Parse(last));
                break;
            case "remove":
                parent.AsObject().Remove(last);
                break;
            case "copy":
                var source = root;
                foreach (var step in ((string)edit["from"]!).Split('.'))
                {
                    // The source path is followed by field names only, so a copy cannot start from
                    // inside a list.
                    source = source[step]!;
                }

                // A JsonNode can have only one parent, so the value must be cloned; assigning the
                // node itself would throw.
                parent[last] = source.DeepClone();
                break;
            default:
                // Handles set, and adds the field when it is absent, which is how the unknown
                // field case works. The last step must be a field name here, since a list cannot
                // be indexed by text.
                parent[last] = edit["value"]!.DeepClone();
                break;
        }
    }
}
