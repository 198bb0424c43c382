using Lotwise.Game.Common;

namespace Lotwise.Game.Content;

/// <summary>The vehicle templates of content/vehicles, validated, in garage order (file-name order within each class).</summary>
public sealed class VehicleCatalog
{
    /// <summary>Folder of the vehicle templates under the content folder.</summary>
    public const string FolderName = "vehicles";

    private readonly List<VehicleTemplate> cars = [];
    private readonly List<VehicleTemplate> buses = [];
    private readonly List<VehicleTemplate> trucks = [];

    /// <summary>The cars in garage order; index = the stored car number.</summary>
    public IReadOnlyList<VehicleTemplate> Cars => cars;

    /// <summary>The buses in garage order.</summary>
    public IReadOnlyList<VehicleTemplate> Buses => buses;

    /// <summary>The trucks in garage order.</summary>
    public IReadOnlyList<VehicleTemplate> Trucks => trucks;

    /// <summary>The vehicles of one class in garage order.</summary>
    public IReadOnlyList<VehicleTemplate> Of(VehicleType kind) => ListOf(kind);

    /// <summary>Loads the templates shipped beside the executable.</summary>
    public static VehicleCatalog LoadShipped() => Load(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>Loads every template under <paramref name="contentRoot"/>/vehicles; throws a <see cref="ContentException"/> on the first bad file.</summary>
    public static VehicleCatalog Load(string contentRoot)
    {
        string folder = Path.Combine(contentRoot, FolderName);
        if (!Directory.Exists(folder))
        {
            throw new ContentException(FolderName, "", $"expected a folder of vehicle templates at {folder}");
        }

        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        var catalog = new VehicleCatalog();
        foreach (var path in files)
        {
            string file = FolderName + "/" + Path.GetFileName(path);
            var template = ContentDocument.Read(path, file, VehicleJsonContext.Default.VehicleTemplate, VehicleFieldRanges.Table, "vehicle template");
            VehicleValidator.Validate(template, file);
            catalog.Add(template);
        }

        if (catalog.cars.Count == 0)
        {
            throw new ContentException(FolderName, "", "expected at least one car template");
        }

        return catalog;
    }

    /// <summary>Reads and validates one template; <paramref name="file"/> names it in messages.</summary>
    public static VehicleTemplate Parse(string json, string file)
    {
        var template = ContentDocument.Parse(json, file, VehicleJsonContext.Default.VehicleTemplate, VehicleFieldRanges.Table, "vehicle template");
        VehicleValidator.Validate(template, file);
        return template;
    }

    private void Add(VehicleTemplate template) => ListOf(template.Kind).Add(template);

    private List<VehicleTemplate> ListOf(VehicleType kind) => kind switch
    {
        VehicleType.Bus => buses,
        VehicleType.Truck => trucks,
        _ => cars,
    };
}
