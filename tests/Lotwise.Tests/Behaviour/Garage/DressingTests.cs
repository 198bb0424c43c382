/*
 * Tests how vehicles in the garage are dressed with rims, paint and number plates. Most tests open
 * a garage with chosen stored preferences, show a vehicle class and then inspect the vehicle on
 * the stand, the shop panel and the preferences. Rims and colours go through preference keys that
 * contain the vehicle's number, while plates come from picture files in a folder under the data
 * path. The last test skips the garage and drives a plate loader directly on a headless host.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Garage;

public sealed class DressingTests
{
    [Theory]
    [InlineData("car 0 keeps its free rim", 0, 0, 100, 100, true)]
    [InlineData("car 1 keeps its free rim", 1, 0, 100, 100, true)]
    [InlineData("car 2 buys rim 0", 2, 0, 400, 0, true)]
    [InlineData("car 2 short of rim 0", 2, 0, 399, 399, false)]
    [InlineData("car 0 buys the off-road rim", 0, 3, 2000, 400, true)]
    public void Choosing_a_rim_costs_nothing_when_owned_and_its_price_otherwise(string label, int car, int rim, int coins, int coinsAfter, bool fitted)
    {
        using var garage = GarageRun.Open(("Coins", coins), ("CarID", car), ($"Car{car}", 3));
        var panel = garage.Show(VehicleType.Car);
        var shop = panel.ringSport!;
        // Of the three cars used here, car 2 is the one that starts without owning rim 0.
        Assert.Equal(car == 2, shop.ringLocks[0].ActiveSelf);

        shop.SelectRing(rim);

        Assert.True(coinsAfter == PlayerPrefs.GetInt("Coins"), label);
        Assert.Equal(fitted ? rim : 0, PlayerPrefs.GetInt($"{car}RingID"));
        // A stored 3 marks a rim as owned. This check matters for rim 0, where the fitted id is 0
        // whether or not the purchase went through.
        Assert.Equal(fitted, PlayerPrefs.GetInt($"{car}Ring{rim}") == 3);
        Assert.Equal(!fitted, shop.ringLocks[rim].ActiveSelf);
        Assert.Equal(!fitted, shop.NoCashDLG!.ActiveSelf);
        var rings = panel.tempG!.GetComponent<CarRings>()!;
        // Style 0 is what a car shows when nothing else is fitted, so it stays visible even when
        // car 2 cannot pay for it.
        Assert.Equal(fitted || rim == 0, Styles(rings)[rim][0].ActiveSelf);
    }

    [Fact]
    public void A_car_on_the_stand_wears_its_stored_rims_and_every_wheel_one_style()
    {
        using var garage = GarageRun.Open(("CarID", 1), ("1RingID", 2));
        var rings = garage.Show(VehicleType.Car).tempG!.GetComponent<CarRings>()!;
        var styles = Styles(rings);
        for (int s = 0; s < styles.Length; s++)
        {
            Assert.Equal(4, styles[s].Length);
            // Style 2 is the stored one, so its four models are on and the other styles are off.
            Assert.All(styles[s], model => Assert.Equal(s == 2, model.ActiveSelf));
        }

        // There are four styles, so 9 is out of range and must leave the current rims showing
        // instead of hiding them all.
        rings.Show(9);
        Assert.All(styles[2], model => Assert.True(model.ActiveSelf));
    }

    [Theory]
    [InlineData("first colour", 0, true)]
    [InlineData("last colour", 7, true)]
    [InlineData("one past the last", 8, false)]
    [InlineData("far past the last", 40, false)]
    public void A_stored_colour_id_of_8_or_more_is_ignored_when_the_vehicle_starts(string label, int colour, bool painted)
    {
        var colours = GarageSettings.LoadShipped().ColorValues();
        using var garage = GarageRun.Open(("CarID", 1), ("CarColor1", colour));
        var loader = garage.Show(VehicleType.Car).tempG!.GetComponent<ColorLoader>()!;

        // An ignored id leaves the body colour from the vehicle catalogue. With ids 0 to 7 valid,
        // 7 is painted and 8 is not.
        var expected = painted ? colours[colour] : Color.FromHex(VehicleCatalog.LoadShipped().Cars[1].Body![0].Color!);
        Assert.True(expected == loader.mat!.Color, label);
    }

    [Fact]
    public void Painting_stores_the_colour_for_the_shown_vehicle_of_the_class_and_repaints_it_at_once()
    {
        var colours = GarageSettings.LoadShipped().ColorValues();
        using var garage = GarageRun.Open();
        var bus = garage.Show(VehicleType.Bus);
        var picker = bus.GetComponent<ColorPicker>()!;

        picker.SetColor(4);
        // The second id is beyond the colours a vehicle accepts: it is still stored, but the
        // material keeps colour 4 from the first call.
        picker.SetColor(11);

        Assert.Equal(11, PlayerPrefs.GetInt("BusColor0"));
        Assert.Equal(0, PlayerPrefs.GetInt("CarColor0"));
        Assert.Equal(colours[4], bus.tempG!.GetComponent<ColorLoader>()!.mat!.Color);
    }

    [Fact]
    public void Plates_show_a_plain_plate_when_the_folder_is_empty_and_the_preview_makes_the_folder()
    {
        using var garage = GarageRun.Open();
        var car = garage.Show(VehicleType.Car).tempG!;

        Assert.True(Directory.Exists(Path.Combine(garage.DataFolder, "Plate")));
        var plain = PlateTexture(car, "PlateFront");
        // Front, back and preview share one texture object, which is why these checks compare
        // references.
        Assert.Same(plain, PlateTexture(car, "PlateBack"));
        Assert.True(plain.Width > 4 * plain.Height);
        Assert.Same(plain, GameObject.Find("Preview")!.GetComponent<Image>()!.Sprite!.Texture);
    }

    [Fact]
    public void Oversized_and_non_picture_files_are_skipped_with_one_line_each_and_the_next_picture_is_used()
    {
        var picture = new Texture2D(4, 2);
        // Created before the garage, so that lines logged while it opens are captured too.
        using var log = new LogCapture();
        using var garage = GarageRun.Open(() =>
        {
            // The stub returns the same picture for whatever bytes it gets, so the bad files have
            // to be turned away before decoding.
            Application.ImageDecoder = new OnePictureDecoder(picture);
            string plates = Path.Combine(Application.PersistentDataPath!, "Plate");
            Directory.CreateDirectory(plates);
            // The file starts like a real picture and exceeds the limit by the length of that
            // header, so size is the reason it is skipped.
            File.WriteAllBytes(Path.Combine(plates, "a-huge.png"), [.. Png, .. new byte[ImageFile.MaxBytes]]);
            File.WriteAllText(Path.Combine(plates, "b-notes.txt"), "not a picture");
            File.WriteAllBytes(Path.Combine(plates, "c-plate.png"), Png);
        });

        var car = garage.Show(VehicleType.Car).tempG!;

        Assert.Same(picture, PlateTexture(car, "PlateFront"));
        Assert.Same(picture, PlateTexture(car, "PlateBack"));
        Assert.Same(picture, GameObject.Find("Preview")!.GetComponent<Image>()!.Sprite!.Texture);
        Assert.Single(log.Lines, l => l.Contains("a-huge.png", StringComparison.Ordinal));
        Assert.Single(log.Lines, l => l.Contains("b-notes.txt", StringComparison.Ordinal));
        // The accepted file must not be logged, otherwise a line per file would also pass the two
        // checks above.
        Assert.DoesNotContain(log.Lines, l => l.Contains("c-plate.png", StringComparison.Ordinal));
    }

    [Fact]
    public void A_plate_index_past_the_pictures_leaves_the_plates_unchanged()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost();
        var album = new PlateAlbum(folder.Path);
        var plate = new GameObject("Plate");
        var before = new Texture2D(1, 1);
        MeshRenderer.Attach(plate, Mesh.Plane(1f, 1f), new Material { MainTexture = before });
        var holder = new GameObject("Car");
        // The folder is empty, so index 2 has no picture behind it.
        holder.AddComponent(new PlateLoader { target1 = plate, album = album, FileIndex = 2 });
        host.Run(1);
        Assert.Same(before, plate.GetComponent<MeshRenderer>()!.Material.MainTexture);
    }

    /// <summary>
    /// Just enough of a header for a file to be taken as a picture; pixel data is not needed
    /// because the stub decoder ignores the bytes.
    /// </summary>
    private static readonly byte[] Png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13];

    /// <summary>
    /// Vehicles may hold the plate under Body or directly under the root, so both places are tried;
    /// a missing plate fails the test with a null reference.
    /// </summary>
    private static Texture2D PlateTexture(GameObject car, string name) => (car.Transform.Find("Body/" + name) ?? car.Transform.Find(name))!.GameObject.GetComponent<MeshRenderer>()!.Material.MainTexture!;

    /// <summary>
    /// The position in the array equals the rim number, which lets tests index styles by rim.
    /// </summary>
    private static GameObject[][] Styles(CarRings rings) => [rings.rings_0, rings.rings_1, rings.rings_2, rings.rings_3];

    private sealed class OnePictureDecoder(Texture2D picture) : IImageDecoder
    {
        public Texture2D? Decode(byte[] data, ImageFormat format) => picture;
    }
}
