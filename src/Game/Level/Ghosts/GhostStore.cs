using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Game.Common;
using Lotwise.Game.Content;

namespace Lotwise.Game.Level.Ghosts;

/// <summary>
/// The best winning run of each level, kept as a recording with poses in <c>ghosts/</c> of the data folder. A file
/// that cannot be read, or that was driven on other level or vehicle data, is refused with one log line and left as it is.
/// </summary>
public static class GhostStore
{
    /// <summary>The folder in the data folder.</summary>
    public const string FolderName = "ghosts";

    /// <summary>Note: index of the vehicle in its class.</summary>
    public const string VehicleNote = "vehicle";

    /// <summary>Note: seconds from the start to the finish.</summary>
    public const string ElapsedNote = "elapsed";

    /// <summary>Note: 1 when the level ran against the clock.</summary>
    public const string TimedNote = "timed";

    /// <summary>Note: minutes left on the clock at the finish.</summary>
    public const string MinutesNote = "clockMinutes";

    /// <summary>Note: seconds left on the clock at the finish.</summary>
    public const string SecondsNote = "clockSeconds";

    // Bumped when what a ghost's poses mean changes, so older ghosts are refused rather than misread.
    private const string FormatMark = "lotwise-ghost-1";

    // A level scene is built more than once a visit; a refused file is reported once a run.
    private static readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>The ghost file of level <paramref name="number"/> (1-based) of <paramref name="kind"/> in <paramref name="dataFolder"/>.</summary>
    public static string PathFor(string dataFolder, VehicleType kind, int number) =>
        Path.Combine(dataFolder, FolderName, string.Create(CultureInfo.InvariantCulture, $"{kind.ToString().ToLowerInvariant()}-{number:D2}.json"));

    /// <summary>What a run of <paramref name="vehicle"/> on <paramref name="level"/> depends on, as a short text.</summary>
    public static string Fingerprint(LevelDefinition level, VehicleTemplate vehicle)
    {
        string text = FormatMark + "\n" + JsonSerializer.Serialize(level, LevelJsonContext.Default.LevelDefinition) + "\n"
            + JsonSerializer.Serialize(vehicle, VehicleJsonContext.Default.VehicleTemplate);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..32];
    }

    /// <summary>
    /// The ghost stored at <paramref name="path"/> for <paramref name="level"/> driven by one of <paramref name="vehicles"/>;
    /// null when there is none or it is refused (one log line says why).
    /// </summary>
    public static StoredGhost? Load(string path, LevelDefinition level, IReadOnlyList<VehicleTemplate> vehicles)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        InputRecording recording;
        try
        {
            recording = InputRecordingFile.Load(path);
        }
        catch (InvalidDataException ex)
        {
            Refuse(path, ex.Message);
            return null;
        }

        if (Refusal(recording, level, vehicles) is { } why)
        {
            Refuse(path, $"{path}: {why}");
            return null;
        }

        return new StoredGhost(recording.Poses!, RunPoses.FromTrack(recording.Poses!)!);
    }

    /// <summary>Whether <paramref name="run"/> should replace <paramref name="stored"/> (a refused or missing ghost counts as none).</summary>
    public static bool Beats(GhostResult run, StoredGhost? stored) => stored is null || run.Beats(stored.Result);

    /// <summary>
    /// Writes <paramref name="recording"/> as the ghost at <paramref name="path"/> through a temporary file; a refused file
    /// standing there is first moved aside (<c>.refused-&lt;UTC time&gt;</c>), never overwritten. False, with one log line, when it cannot be written.
    /// </summary>
    public static bool Save(string path, InputRecording recording, bool moveAsideFirst)
    {
        try
        {
            if (moveAsideFirst && File.Exists(path))
            {
                File.Move(path, AsideName.Free(path, "refused"));
            }

            InputRecordingFile.Save(path, recording);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"ghost not kept: {path}: cannot be written ({ex.Message})");
            return false;
        }
    }

    /// <summary>Forgets which refusals were reported, when a host starts.</summary>
    [ResetOnHostStart]
    internal static void ResetReports() => reported.Clear();

    private static void Refuse(string path, string why)
    {
        if (reported.Add(path))
        {
            Log.Warning($"ghost refused, left as it is: {why}");
        }
    }

    private static string? Refusal(InputRecording recording, LevelDefinition level, IReadOnlyList<VehicleTemplate> vehicles)
    {
        if (recording.Poses is not { } poses)
        {
            return "it holds input only, no poses";
        }

        if (poses.Step != Time.FixedStep)
        {
            return string.Create(CultureInfo.InvariantCulture, $"poses.step: expected {Time.FixedStep} s, got {poses.Step}");
        }

        if (RunPoses.FromTrack(poses) is null)
        {
            return "poses: expected 1 or 2 bodies and 1 channel (the steer angle)";
        }

        if (GhostResult.Of(poses) is null)
        {
            return $"poses.notes: expected {VehicleNote}, {ElapsedNote}, {TimedNote}, {MinutesNote} and {SecondsNote}";
        }

        float index = poses.Notes![VehicleNote];
        if (index < 0 || index >= vehicles.Count || index != MathF.Floor(index))
        {
            return string.Create(CultureInfo.InvariantCulture, $"poses.notes.{VehicleNote}: expected a vehicle 0 to {vehicles.Count - 1}, got {index}");
        }

        return poses.Fingerprint == Fingerprint(level, vehicles[(int)index]) ? null : "driven on another version of the level or of its vehicle";
    }
}
