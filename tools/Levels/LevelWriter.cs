using System.Globalization;
using Lotwise.Game.Common;
using Lotwise.Game.Content;

namespace Lotwise.Levels;

/// <summary>
/// Writes the level files of content/levels/car, bus and truck from the layouts. Each bay's back trigger is sized for the
/// vehicle the levels are played with (a truck's by its trailer's marker); every level is read back and checked by the
/// game's own reader, validator and bay fit before any file is written, so a layout that breaks a rule changes nothing.
/// </summary>
public static class LevelWriter
{
    /// <summary>Writes every level into the repository; 0 when all were written, 2 with a message when one is refused.</summary>
    public static int Run(string[] args)
    {
        if (args.Length > 0)
        {
            Console.Error.WriteLine("usage: dotnet run --project tools/Levels (writes content/levels/car, bus and truck from the layouts)");
            return 2;
        }

        string content = Path.Combine(FindRepository(), "content");
        var written = new List<(string Path, string Text)>();
        try
        {
            var vehicles = VehicleCatalog.Load(content);
            var award = RulesCatalog.Load(content).Award;

            // Car bays fit every car of the garage; a bus or truck bay is sized for the class's first vehicle, the one every player owns.
            Write(VehicleType.Car, Layouts.All, vehicles.Cars, vehicles.Cars, award, content, written);
            Write(VehicleType.Bus, BusLayouts.All, vehicles.Buses, [vehicles.Buses[0]], award, content, written);
            Write(VehicleType.Truck, TruckLayouts.All, vehicles.Trucks, [vehicles.Trucks[0]], award, content, written);
        }
        catch (ContentException error)
        {
            Console.Error.WriteLine(error.Message);
            return 2;
        }

        foreach (var (path, text) in written)
        {
            File.WriteAllText(path, text);
            Console.WriteLine(path);
        }

        return 0;
    }

    private static void Write(VehicleType kind, Func<Lot>[] layouts, IReadOnlyList<VehicleTemplate> vehicles, IReadOnlyList<VehicleTemplate> fitted, AwardRules award, string content, List<(string Path, string Text)> written)
    {
        string folder = Path.Combine(content, "levels", LevelCatalog.FolderName(kind));
        var sizing = vehicles[0];
        foreach (var layout in layouts)
        {
            var lot = layout();
            string file = "levels/" + LevelCatalog.FolderName(kind) + "/" + LevelCatalog.FileName(lot.Number);
            var trigger = BayFit.BackTrigger(BayOf(lot), sizing)
                ?? throw new ContentException(file, "bay", $"expected a bay in which the {sizing.Name} can stand {BayFit.Spare} m inside the lines");
            string reward = string.Create(CultureInfo.InvariantCulture, $"Reward: {award.Award(lot.Number, 0)} coins");
            string text = JsonText.Write(lot.Data(reward, TriggerData(trigger)));
            var level = LevelFileReader.Parse(text, file, lot.Number);
            BayFit.Check(level, fitted, file);
            written.Add((Path.Combine(folder, LevelCatalog.FileName(lot.Number)), text));
        }
    }

    private static JsonObject TriggerData(VolumeDefinition trigger) => new JsonObject()
        .Add("position", Lot.Vec(trigger.Position.X, 0, trigger.Position.Z))
        .Add("size", Lot.Vec(trigger.Size.X, trigger.Size.Y, trigger.Size.Z));

    /// <summary>The bay as the game reads it, for sizing its trigger before the file exists.</summary>
    private static BayDefinition BayOf(Lot lot)
    {
        var bay = lot.Bay!;
        var lines = ((List<object>)bay["lines"]).Cast<JsonObject>()
            .Select(line => new VolumeDefinition { Position = Vec((JsonObject)line["position"]), Size = Vec((JsonObject)line["size"]) })
            .ToList();
        return new BayDefinition
        {
            Position = Vec((JsonObject)bay["position"]),
            Yaw = (float)((Num)bay["yaw"]).Value,
            Size = Vec((JsonObject)bay["size"]),
            IsReverseParking = (bool)bay["isReverseParking"],
            BackTrigger = new VolumeDefinition { Position = Vec(0f, 0f, 0f), Size = Vec(0f, 0f, 0f) },
            Lines = lines,
        };
    }

    private static Vec3 Vec(JsonObject v) => Vec((float)((Num)v["x"]).Value, (float)((Num)v["y"]).Value, (float)((Num)v["z"]).Value);

    private static Vec3 Vec(float x, float y, float z) => new() { X = x, Y = y, Z = z };

    private static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Lotwise.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("run from inside the repository");
    }
}
