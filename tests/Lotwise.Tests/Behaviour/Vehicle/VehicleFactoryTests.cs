/*
 * Builds vehicles from the catalogue's templates and checks the structure that driving, collision
 * and camera code can rely on: wheel order, tags, shared audio parts and trailer coupling. The
 * large test instantiates a prefab, notes what changes once frames run, lets the vehicle settle
 * for a second and then inspects it. The second test covers the shared lifetime of a truck and its
 * trailer.
 */
using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Game.Common;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Vehicle;

public sealed class VehicleFactoryTests : IDisposable
{
    private readonly VehicleRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Cases are pairs of kind and index, so a template added to one of these kinds is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<VehicleType, int> EveryTemplate()
    {
        var data = new TheoryData<VehicleType, int>();
        foreach (var kind in new[] { VehicleType.Car, VehicleType.Bus, VehicleType.Truck })
        {
            for (int i = 0; i < VehicleRig.Catalog.Of(kind).Count; i++)
            {
                data.Add(kind, i);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryTemplate))]
    public void EveryTemplateBuildsADrivableVehicleInTheWheelOrderOfTheDrivingModel(VehicleType kind, int index)
    {
        var template = VehicleRig.Catalog.Of(kind)[index];
        var root = GameObject.Instantiate(VehicleFactory.CreatePrefab(template), new Vector3(0f, 0.05f, 0f), Quaternion.Identity);
        var car = root.GetComponent<CarController>()!;
        // Fetched before the first frame, while the trailer is still a child of the truck. It has
        // no parent later, so the same search would then find nothing.
        var trailer = root.GetComponentInChildren<Trailer>();
        // ToArray takes the positions now. A lazy query would read them after the run and compare
        // them with themselves.
        var drawnOnly = car.Wheel_Transforms.Skip(4).Select(t => t.LocalPosition).ToArray();
        rig.Host.RunSeconds(1.0);

        Assert.Equal("Player", root.Tag);
        Assert.NotNull(root.GetComponent<Rigidbody>());
        var audio = root.GetComponent<CarAudio>()!;
        Assert.Same(root.GetComponent<AudioSource>(), audio.audioSource);
        Assert.Same(audio.reverseAlarm, car.reverseAlram);
        var wheels = car.Wheel_Colliders;
        Assert.Equal(4, wheels.Length);
        Assert.All(wheels, w => Assert.True(w.IsGrounded));
        // Wheel positions are taken in the vehicle's own space, so the left and right checks do
        // not depend on where it came to rest.
        var local = wheels.Select(w => root.Transform.InverseTransformPoint(w.Transform.Position)).ToArray();
        Assert.True(local[0].X < 0f && local[1].X > 0f && local[2].X < 0f && local[3].X > 0f, "left wheels even, right wheels odd");
        Assert.True(local[0].Z > local[2].Z && local[1].Z > local[3].Z, "0 and 1 are the front pair");
        // Each axle has two drawn wheels, but only the first four belong to colliders. A
        // three-axle vehicle thus has six transforms, and the last two must keep their local
        // positions.
        Assert.Equal(template.Wheels!.Axles!.Length * 2, car.Wheel_Transforms.Length);
        Assert.Equal(drawnOnly, car.Wheel_Transforms.Skip(4).Select(t => t.LocalPosition));

        Assert.Equal(car.CentreOfMass.LocalPosition, root.GetComponent<Rigidbody>()!.CenterOfMass);
        Assert.Equal(2, car.backLights.Length);
        Assert.NotNull(car.carBackLightMaterial);
        var colliders = new List<Collider>();
        root.GetComponentsInChildren(colliders);
        Assert.Contains(colliders, c => c.Tag == "Front");
        // The rear end of the whole combination carries this tag: the vehicle's own collider when
        // it is alone, the trailer's when it pulls one.
        Assert.Equal(trailer is null, colliders.Any(c => c.Tag == "Back"));
        Assert.All(colliders, c => Assert.Contains(c.Tag, new[] { "Player", "Front", "Back" }));
        for (int i = 1; i <= 5; i++)
        {
            Assert.Equal("Camera" + i, root.Transform.Find("Camera" + i)!.GameObject.Tag);
        }

        Assert.Equal(kind == VehicleType.Truck, trailer is not null);
        if (trailer is not null)
        {
            var trailerColliders = new List<Collider>();
            trailer.GameObject.GetComponentsInChildren(trailerColliders);
            Assert.Contains(trailerColliders, c => c.Tag == "Back");
            Assert.All(trailerColliders, c => Assert.Contains(c.Tag, new[] { "Trailer", "Back" }));
            // The trailer is held by the hinge and not by the hierarchy, so it moves as a body of
            // its own.
            Assert.Null(trailer.Transform.Parent);
            Assert.True(trailer.GetComponent<HingeCoupling>()!.IsConnected);
            Assert.All(trailer.Wheel_Colliders, w => Assert.True(w.IsGrounded));
        }

        // An up component of 0.999 allows a lean of about 2.5 degrees.
        Assert.True(root.Transform.Up.Y > 0.999f, "it settles level on its springs");
    }

    [Fact]
    public void DestroyingATruckTakesItsTrailerWithIt()
    {
        var root = GameObject.Instantiate(VehicleFactory.CreatePrefab(VehicleRig.Catalog.Trucks[0]), new Vector3(0f, 0.05f, 0f), Quaternion.Identity);
        var trailer = root.GetComponentInChildren<Trailer>()!;
        // Lets the truck and trailer start before the truck is destroyed. A running trailer stands
        // outside the truck's hierarchy, so its removal cannot rest on being a child.
        rig.Host.Run(5);

        GameObject.Destroy(root);
        // Destruction is given a few frames to take effect and to reach the trailer.
        rig.Host.Run(3);

        Assert.True(trailer.IsDestroyed);
    }
}
