/*
 * Turns recordings into JSON text on disk and back, accepting on load just what passes a
 * field-by-field check. Load tests the kind of file, reads the text, parses it and then runs
 * Check, which hands names, number pairs and the pose track to its helpers; the first failure ends
 * the load as an InvalidDataException. Save writes the outer object by hand and leaves runs and
 * poses to the serializer. No state is kept between calls.
 */
using System.Text;
using System.Text.Json;
using Lotwise.Engine.Platform;

namespace Lotwise.Engine.Input;

/// <summary>Reads and writes input recordings; a file that does not hold a valid recording is refused with one message naming file, field and what was expected.</summary>
public static class InputRecordingFile
{
    /// <summary>Reads and checks a recording; throws <see cref="InvalidDataException"/> with the message for the player.</summary>
    public static InputRecording Load(string path)
    {
        // Asked before the read, so that a path described as some other kind is refused without
        // being opened as text.
        if (FileKind.Describe(path) is { } kind)
        {
            throw new InvalidDataException($"{path}: cannot be read (it is {kind}, not a recording file)");
        }

        string text;
        try
        {
            // I/O and access errors become the one-message form below, with the cause kept as
            // inner exception; other exceptions, such as one for an empty path, pass through
            // unchanged.
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: cannot be read ({ex.Message})", ex);
        }

        InputRecording? recording;
        try
        {
            recording = JsonSerializer.Deserialize(text, InputRecordingJsonContext.Default.InputRecording);
        }
        catch (JsonException ex)
        {
            // The parser's own path names the field when it has one; "$", the JSON root, stands in
            // when it has none.
            throw new InvalidDataException($"{path}: {ex.Path ?? "$"}: expected an input recording ({ex.Message})", ex);
        }

        // A file holding just the JSON word null parses without an error but gives no object.
        if (recording is null)
        {
            throw new InvalidDataException($"{path}: $: expected an object with version and runs");
        }

        Check(path, recording);
        return recording;
    }

    /// <summary>
    /// Writes a recording, one stretch per line so that recordings compare well in a diff, through a temporary file
    /// renamed over the old one, so a run cut short never leaves half a file in its place.
    /// </summary>
    public static void Save(string path, InputRecording recording)
    {
        var text = new StringBuilder();
        // These hand-written names must match the camel-case names of the JSON context, because
        // Load refuses a member it cannot map.
        text.Append("{\"version\":").Append(recording.Version).Append(",\"runs\":[");
        for (int i = 0; i < recording.Runs.Count; i++)
        {
            // The separator goes before each run, so no comma trails the last one. The serializer
            // drops values equal to their type's default, so a Scroll of 0 is left out while a
            // Frames of 1 is written.
            text.Append(i == 0 ? "\n" : ",\n").Append(JsonSerializer.Serialize(recording.Runs[i], InputRecordingJsonContext.Default.InputRun));
        }

        text.Append("\n]");
        if (recording.Poses is { } poses)
        {
            text.Append(",\n\"poses\":").Append(JsonSerializer.Serialize(poses, InputRecordingJsonContext.Default.PoseTrack));
        }

        text.Append("}\n");
        // Made absolute first, so that a bare file name also yields a folder to create.
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        // Kept beside the target, so that the move is a rename within one folder and not a copy
        // across drives.
        string temporary = full + ".tmp";
        File.WriteAllText(temporary, text.ToString());
        File.Move(temporary, full, overwrite: true);
    }

    private static void Check(string path, InputRecording recording)
    {
        // A file without a version passes, since the property starts out as the current version.
        if (recording.Version != InputRecording.CurrentVersion)
        {
            throw Bad(path, "version", $"{InputRecording.CurrentVersion}, got {recording.Version}");
        }

        // An empty list is as useless as none: both would replay nothing and report success.
        if (recording.Runs is not { Count: > 0 })
        {
            throw Bad(path, "runs", "a list of at least one run");
        }

        // Runs inside their own limit can still add up to too much, so the sum is tested after
        // each one: two runs of 3000000 frames pass singly but make 6000000, above the 5184000
        // allowed.
        long total = 0;

        for (int i = 0; i < recording.Runs.Count; i++)
        {
            string at = $"runs[{i}]";
            // A null entry in the JSON list arrives here as a null run.
            var run = recording.Runs[i] ?? throw Bad(path, at, "an object");
            if (run.Frames < 1 || run.Frames > InputRecording.MaxFrames)
            {
                throw Bad(path, at + ".frames", $"a number of frames from 1 to {InputRecording.MaxFrames} (24 hours at 60 a second), got {run.Frames}");
            }

            total += run.Frames;
            if (total > InputRecording.MaxFrames)
            {
                throw Bad(path, "runs", $"at most {InputRecording.MaxFrames} frames in all (24 hours at 60 a second); runs[0] to {at} already make {total}");
            }

            CheckNames<KeyCode>(path, at + ".keys", run.Keys, "a key name such as W or UpArrow");
            CheckNames<GamepadButton>(path, at + ".buttons", run.Buttons, "a gamepad button name such as A or DPadUp");
            CheckPair(path, at + ".leftStick", run.LeftStick, -1f, 1f);
            CheckPair(path, at + ".rightStick", run.RightStick, -1f, 1f);
            CheckPair(path, at + ".triggers", run.Triggers, 0f, 1f);
            CheckPair(path, at + ".pointer", run.Pointer, -1e6f, 1e6f);
            if (run.PointerButtons is { } held)
            {
                for (int b = 0; b < held.Length; b++)
                {
                    // The cast folds both bounds into one test: -1 becomes 4294967295 and fails
                    // just as 3 does.
                    if ((uint)held[b] > 2u)
                    {
                        throw Bad(path, $"{at}.pointerButtons[{b}]", $"0, 1 or 2, got {held[b]}");
                    }
                }
            }

            // Finiteness is tested apart because NaN compares false with everything and would slip
            // past the range test.
            if (!float.IsFinite(run.Scroll) || MathF.Abs(run.Scroll) > 1000f)
            {
                throw Bad(path, at + ".scroll", "wheel notches between -1000 and 1000");
            }

            // The length is tested first, so that the two index reads cannot run past a shorter
            // array. An absent screen is accepted.
            if (run.Screen is { } screen && (screen.Length != 2 || screen[0] is < 0 or > 100_000 || screen[1] is < 0 or > 100_000))
            {
                throw Bad(path, at + ".screen", "[width, height] in pixels, 0 to 100000");
            }
        }

        if (recording.Poses is { } poses)
        {
            CheckPoses(path, poses);
        }
    }

    private static void CheckPoses(string path, PoseTrack poses)
    {
        // Null and empty are both refused. Only the length is checked here; comparing the text
        // with the expected content is left to whoever reads the poses.
        if (poses.Fingerprint is not { Length: > 0 and <= 256 })
        {
            throw Bad(path, "poses.fingerprint", "a text of 1 to 256 characters");
        }

        if (!float.IsFinite(poses.Step) || poses.Step <= 0f || poses.Step > 1f)
        {
            throw Bad(path, "poses.step", $"seconds between rows, above 0 and at most 1, got {poses.Step}");
        }

        // Bodies and Channels must be in range before Stride is worked out from them below; at
        // their limits a row is 8 * 7 + 16 = 72 numbers.
        if (poses.Bodies < 1 || poses.Bodies > PoseTrack.MaxBodies)
        {
            throw Bad(path, "poses.bodies", $"1 to {PoseTrack.MaxBodies} bodies a row, got {poses.Bodies}");
        }

        if (poses.Channels < 0 || poses.Channels > PoseTrack.MaxChannels)
        {
            throw Bad(path, "poses.channels", $"0 to {PoseTrack.MaxChannels} channels a row, got {poses.Channels}");
        }

        if (poses.Frames is not { Length: > 0 and <= InputRecording.MaxFrames } frames)
        {
            throw Bad(path, "poses.frames", $"a list of 1 to {InputRecording.MaxFrames} rows");
        }

        int stride = poses.Stride;
        for (int i = 0; i < frames.Length; i++)
        {
            // With 2 bodies and 3 channels each row must hold 2 * 7 + 3 = 17 numbers. A null row
            // is reported as having 0.
            if (frames[i] is not { } row || row.Length != stride)
            {
                throw Bad(path, $"poses.frames[{i}]", $"{stride} numbers ({poses.Bodies} bodies of {PoseTrack.BodyStride} and {poses.Channels} channels), got {frames[i]?.Length ?? 0}");
            }

            for (int k = 0; k < row.Length; k++)
            {
                if (!float.IsFinite(row[k]) || MathF.Abs(row[k]) > 1e6f)
                {
                    throw Bad(path, $"poses.frames[{i}][{k}]", $"a number from -1000000 to 1000000, got {row[k]}");
                }
            }
        }

        // Notes may be missing, and their values may be of any finite size, unlike the numbers in
        // the rows.
        if (poses.Notes is { } notes)
        {
            foreach (var (name, value) in notes)
            {
                if (!float.IsFinite(value))
                {
                    throw Bad(path, $"poses.notes.{name}", "a finite number");
                }
            }
        }
    }

    /// <summary>
    /// Matches names with exact case, so "W" can pass where "w" is refused. A null array means the
    /// field was absent and nothing was held.
    /// </summary>
    private static void CheckNames<T>(string path, string field, string[]? names, string expected)
        where T : struct, Enum
    {
        if (names is null)
        {
            return;
        }

        for (int i = 0; i < names.Length; i++)
        {
            // Single names only: a number or a comma list would otherwise pass as some enum value.
            if (names[i] is not { Length: > 0 } name || !char.IsAsciiLetter(name[0]) || name.Contains(',') || !Enum.TryParse<T>(name, false, out var value) || !Enum.IsDefined(value))
            {
                throw Bad(path, $"{field}[{i}]", $"{expected}, got '{names[i]}'");
            }
        }
    }

    /// <summary>
    /// Accepts an absent pair, or exactly two finite numbers with both bounds included; a wrong
    /// count is reported on the field and a wrong number on its index.
    /// </summary>
    private static void CheckPair(string path, string field, float[]? pair, float min, float max)
    {
        if (pair is null)
        {
            return;
        }

        if (pair.Length != 2)
        {
            throw Bad(path, field, $"two numbers, got {pair.Length}");
        }

        for (int i = 0; i < 2; i++)
        {
            if (!float.IsFinite(pair[i]) || pair[i] < min || pair[i] > max)
            {
                throw Bad(path, $"{field}[{i}]", $"a number from {min} to {max}, got {pair[i]}");
            }
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write "throw Bad(...)",
    /// also after "??", and the compiler sees that the path ends there. A message reads like
    /// "a.json: runs[2].scroll: expected ...".
    /// </summary>
    private static InvalidDataException Bad(string path, string field, string expected) => new($"{path}: {field}: expected {expected}");
}
