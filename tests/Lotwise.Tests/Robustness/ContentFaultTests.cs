/*
 * Writes a shipped level or vehicle file into a temporary folder with one fault put in by Edited,
 * then reads it with LevelFileReader.Read or VehicleCatalog.Load. A level row names the field to
 * be refused or holds Runs, in which case the level must load and get through SmokeRun; vehicle
 * rows all expect a refusal. AssertNames then checks the file, the field and the wording of the
 * error.
 */
using System.Text;
using System.Text.Json.Nodes;
using Lotwise.Game.Content;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Robustness;

/// <summary>
/// Content that once passed the checks and then broke the level, read through the real loaders from a file: each is
/// refused naming the file and the field, or reads as intended and the level runs.
/// </summary>
public sealed class ContentFaultTests
{
    /// <summary>
    /// Takes the place of a field name in a row whose file must be accepted; the parentheses keep
    /// it apart from a real path.
    /// </summary>
    private const string Runs = "(runs)";

    // Label, shipped file, edit (a dotted path = JSON value, or "duplicate", or "bad utf-8"), and the field refused or Runs.
    public static TheoryData<string, string, string, string> LevelCases => new()
    {
        { "obstacles null", "level-06.json", "obstacles = null", Runs },
        { "parked cars null", "level-01.json", "parkedCars = null", Runs },
        { "traffic null", "level-12.json", "traffic = null", Runs },
        { "tutorial null", "level-01.json", "tutorial = null", Runs },
        { "points null", "level-12.json", "traffic.0.points = null", Runs },
        { "line material null", "level-01.json", "bay.lineMaterial = null", Runs },
        { "checkpoint size 1e39", "level-01.json", "checkpoints.0.size.x = 1e39", "checkpoints[0].size.x" },
        { "scenery height 3e38", "level-03.json", "scenery.2.size.y = 3e38", "scenery[2].size.y" },
        { "parked car position 1e39", "level-01.json", "parkedCars.0.position.x = 1e39", "parkedCars[0].position.x" },
        { "spawn position 1e39", "level-01.json", "spawn.position.z = 1e39", "spawn.position.z" },
        { "route point 1e39", "level-01.json", "route.1.x = 1e39", "route[1].x" },
        { "traffic speed as text NaN", "level-12.json", "traffic.0.speed = \"NaN\"", "traffic[0].speed" },
        { "huge name", "level-01.json", "name = \"" + new string('x', 300) + "\"", "name" },
        { "a million checkpoints", "level-01.json", "checkpoints = many", "checkpoints" },
        { "checkpoints null", "level-01.json", "checkpoints = null", "checkpoints" },
        { "a computed field given", "level-08.json", "timer.startMinutes = 5", "timer.startMinutes" },
        { "a key given twice", "level-01.json", "duplicate", "number" },
        { "a name that is not UTF-8", "level-01.json", "bad utf-8", "name" },
    };

    /// <summary>
    /// Edits write list indexes with dots, as in "colliders.0.size.0", while errors use brackets,
    /// as in "colliders[0].size[0]". The value 3e38 still fits a 32-bit float, whose limit is about
    /// 3.4e38, so a test for infinity alone would let it pass.
    /// </summary>
    public static TheoryData<string, string, string, string> VehicleCases => new()
    {
        { "mass 3e38", "car-00-hatchback.json", "rigidbody.mass = 3e38", "rigidbody.mass" },
        { "centre of mass 3e38", "car-00-hatchback.json", "rigidbody.centerOfMass.1 = 3e38", "rigidbody.centerOfMass[1]" },
        { "spring 3e38", "car-00-hatchback.json", "wheels.spring = 3e38", "wheels.spring" },
        { "collider size 3e38", "car-00-hatchback.json", "colliders.0.size.0 = 3e38", "colliders[0].size[0]" },
        { "front marker size 3e38", "car-00-hatchback.json", "frontMarker.size.2 = 3e38", "frontMarker.size[2]" },
        { "back marker centre 3e38", "car-00-hatchback.json", "backMarker.center.0 = 3e38", "backMarker.center[0]" },
        { "trailer spring 3e38", "truck-00-tractor.json", "trailer.wheels.spring = 3e38", "trailer.wheels.spring" },
        { "trailer mass 0", "truck-00-tractor.json", "trailer.rigidbody.mass = 0", "trailer.rigidbody.mass" },
        { "mass as text NaN", "car-00-hatchback.json", "rigidbody.mass = \"NaN\"", "rigidbody.mass" },
        { "colliders null", "car-00-hatchback.json", "colliders = null", "colliders" },
        { "a key given twice", "car-00-hatchback.json", "duplicate", "name" },
    };

    [Theory]
    [MemberData(nameof(LevelCases))]
    public void ALevelFaultIsRefusedByFieldOrTheLevelRuns(string label, string name, string edit, string field)
    {
        using var folder = new TempFolder();
        string path = folder[name];
        // Bytes are written rather than a string, because the case with broken UTF-8 cannot be
        // held in a string.
        File.WriteAllBytes(path, Edited(Path.Combine(LevelCatalog.Folder, name), edit));

        if (field == Runs)
        {
            var level = LevelFileReader.Read(path);
            // SmokeRun.Level returns null when the level ran without trouble, and otherwise a
            // description of the problem.
            Assert.True(SmokeRun.Level(level) is null, $"{label}: {SmokeRun.Level(level)}");
            return;
        }

        var error = Assert.Throws<ContentException>(() => LevelFileReader.Read(path));
        AssertNames(error, path, field, label);
    }

    [Theory]
    [MemberData(nameof(VehicleCases))]
    public void AVehicleFaultIsRefusedByField(string label, string name, string edit, string field)
    {
        using var content = new TempFolder();
        string folder = Path.Combine(content.Path, VehicleCatalog.FolderName);
        Directory.CreateDirectory(folder);
        // For the tractor rows this puts an intact hatchback beside the spoilt file. For the
        // hatchback rows the next line overwrites this copy with the spoilt one.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", VehicleCatalog.FolderName, "car-00-hatchback.json"), Path.Combine(folder, "car-00-hatchback.json"), overwrite: true);
        File.WriteAllBytes(Path.Combine(folder, name), Edited(Path.Combine(AppContext.BaseDirectory, "content", VehicleCatalog.FolderName, name), edit));

        var error = Assert.Throws<ContentException>(() => VehicleCatalog.Load(content.Path));

        // The vehicle catalogue names a file relative to the content folder, with a forward slash,
        // whereas the level reader reports the full path it was given.
        AssertNames(error, VehicleCatalog.FolderName + "/" + name, field, label);
    }

    private static void AssertNames(ContentException error, string file, string field, string label)
    {
        Assert.Equal(file, error.File);
        Assert.True(field == error.Field, $"{label}: refused at '{error.Field}', expected '{field}': {error.Message}");
        Assert.StartsWith("expected ", error.Expected, StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns the bytes of the file after one edit. The two named edits work on the raw text,
    /// because a JsonNode tree can hold neither a repeated key nor broken bytes; all others change
    /// the parsed tree.
    /// </summary>
    private static byte[] Edited(string path, string edit)
    {
        string text = File.ReadAllText(path);
        switch (edit)
        {
            case "duplicate":
                // The first field again, with another value, as a hand edit might leave it.
                var first = JsonNode.Parse(text)!.AsObject().First();
                // Writes a new opening brace and the first field, then the old text without its
                // own brace, so the object starts with the same key and value twice. TrimStart
                // makes sure that the character cut off is the brace.
                return Encoding.UTF8.GetBytes("{" + $"\"{first.Key}\": {first.Value!.ToJsonString()}, " + text.TrimStart()[1..]);
            case "bad utf-8":
                var bytes = Encoding.UTF8.GetBytes(text).ToList();
                // The pattern is 9 characters long, so this lands on the first character of the
                // name's value. It matches only with exactly one space after the colon.
                int at = text.IndexOf("\"name\": \"", StringComparison.Ordinal) + 9;
                // Turns the character index into a byte offset, since the two differ once a
                // non-ASCII character comes earlier. 0xC3 opens a two-byte sequence and 0x28
                // cannot continue one, so the text is no longer valid UTF-8.
                bytes.InsertRange(Encoding.UTF8.GetByteCount(text[..at]), [0xC3, 0x28]);
                return [.. bytes];
        }

        // Cuts at the first " = ", which is 3 characters long: "spawn.position.z = 1e39" gives the
        // path "spawn.position.z" and the value "1e39".
        var (where, value) = (edit[..edit.IndexOf(" = ", StringComparison.Ordinal)], edit[(edit.IndexOf(" = ", StringComparison.Ordinal) + 3)..]);
        var root = JsonNode.Parse(text)!;
        var steps = where.Split('.');
        var parent = root;
        foreach (string step in steps[..^1])
        {
            // The parent decides how a step is read: "0" is an index under an array and would be a
            // property name under an object.
            parent = parent is JsonArray list ? list[int.Parse(step)]! : parent[step]!;
        }

        // Each element is parsed separately because a JsonNode can have only one parent. The text
        // "null" parses to a null reference, so the key stays in the file with an explicit null.
        var node = value == "many" ? new JsonArray([.. Enumerable.Repeat(0, 1_000_000).Select(_ => JsonNode.Parse("{}"))]) : JsonNode.Parse(value);
        if (parent is JsonArray array)
        {
            array[int.Parse(steps[^1])] = node;
        }
        else
        {
            parent[steps[^1]] = node;
        }

        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }
}
