/*
 * Builds the scene objects of a vehicle, and of the trailer it may tow, from template data.
 * CreatePrefab defers to Build, which puts the rigid body, colliders and drawn parts under one
 * root, then configures a CarController with references to them, and finally adds either the
 * trailer or suspension tuning. BuildDisplay takes the same path for the drawn parts but adds no
 * physics or driving model. Wheel colliders and wheel meshes get their places from the same index
 * rule, so equal indices mean the same wheel. Nothing is kept between calls; each result lives in
 * the objects created under the given root.
 */
using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Game.Audio;
using Lotwise.Game.Common;
using Lotwise.Game.Content;

namespace Lotwise.Game.Vehicle;

/// <summary>Turns a vehicle template into a template of scene objects: body, colliders, wheels, cameras, sensors and driving model.</summary>
public static class VehicleFactory
{
    /// <summary>Tag of the player's vehicle and its colliders.</summary>
    public const string PlayerTag = "Player";

    /// <summary>Tag of a towed trailer's colliders.</summary>
    public const string TrailerTag = "Trailer";

    /// <summary>
    /// Order follows WheelMount: left then right, axle by axle. Six names cover three axles, and a
    /// vehicle template with a fourth would run past the end of this array. Trailer wheels are
    /// named by number instead.
    /// </summary>
    private static readonly string[] WheelNames = ["WheelFL", "WheelFR", "WheelRL", "WheelRR", "WheelRL2", "WheelRR2"];

    /// <summary>The scene-object template of <paramref name="template"/>.</summary>
    public static Prefab CreatePrefab(VehicleTemplate template) => new(template.Name!, root => Build(root, template));

    /// <summary>Fills <paramref name="root"/> with the vehicle of <paramref name="template"/>.</summary>
    public static void Build(GameObject root, VehicleTemplate template)
    {
        root.Tag = PlayerTag;
        // Kept in a local because a trailer's coupling needs the truck's body as its other end.
        var rb = root.AddComponent(BodyFor(template.Rigidbody!));
        AddColliders(root.Transform, template.Colliders!, PlayerTag);
        AddMarker(root.Transform, "FrontMarker", "Front", template.FrontMarker!);
        if (template.BackMarker is { } back)
        {
            AddMarker(root.Transform, "BackMarker", "Back", back);
        }

        // The returned material is shared by the tail-light boxes that AddBody draws, so the
        // controller can change them together; it is null when no such box was drawn.
        var tailMaterial = VehicleBodyBuilder.AddBody(root.Transform, template.Body!, template.Kind, template.Wheels!, trailer: false);

        var wheels = template.Wheels!;
        // Only the first two axles are simulated, while meshes are made for all of them. With
        // three axles there are four colliders and six meshes: meshes 0 to 3 pair with colliders 0
        // to 3, and meshes 4 and 5 have no collider to follow. A template needs at least two axles
        // here, or WheelMount reads past the end of Axles.
        var colliders = AddWheelColliders(root.Transform, wheels, 2);
        var meshes = new Transform[wheels.Axles!.Length * 2];
        for (int i = 0; i < meshes.Length; i++)
        {
            meshes[i] = VehicleBodyBuilder.AddWheelMesh(root.Transform, WheelNames[i], WheelRest(wheels, i), wheels);
        }

        // The controller receives the centre of mass as a child transform, since BodyFor does not
        // set it on the rigid body.
        var centre = Child(root.Transform, "CentreOfMass", template.Rigidbody!.CenterOfMass.AsVector());
        var steering = template.SteeringWheel is null ? null : VehicleBodyBuilder.AddSteeringWheel(root.Transform, template.SteeringWheel.AsVector());
        AddCameras(root.Transform, template.Cameras!);
        AddSensors(root.Transform, template.Sensors!);
        var helper = Child(root.Transform, "Helper", new Vector3(0f, 3f, 0f));
        helper.GameObject.Tag = "Helper";
        var night = VehicleBodyBuilder.AddNightLights(root.Transform, template.Body!);

        // Both sources are created without a clip. VehicleEffects.Fit supplies the sounds later
        // and fills the alarm only if its clip is still null.
        var engineSound = root.AddComponent(new AudioSource { Loop = true, PlayOnAwake = false, SpatialBlend = 1f, Group = (int)SoundChannel.Engine });
        var alarm = Child(root.Transform, "ReverseAlarm", Vector3.Zero).GameObject.AddComponent(new AudioSource { Loop = true, PlayOnAwake = false, SpatialBlend = 1f });
        root.AddComponent(new CarAudio { audioSource = engineSound, reverseAlarm = alarm });
        var car = new CarController
        {
            Wheel_Colliders = colliders,
            Wheel_Transforms = meshes,
            CentreOfMass = centre,
            SteeringWheelTransform = steering,
            helper = helper.GameObject,
            nightLights = night,
            backLights = VehicleBodyBuilder.AddBrakeLights(root.Transform, template.Body!),
            carBackLightMaterial = tailMaterial,
        };
        // Runs before the component is added, so the controller already has its driving values
        // when it joins the object.
        Configure(car, template.Drive!);
        root.AddComponent(car);

        if (template.Trailer is { } trailer)
        {
            BuildTrailer(root.Transform, rb, trailer);
        }
        else
        {
            // A towing vehicle's wheels stay on their fixed rates: tuning from its root would reach the trailer's wheels too.
            AddSuspension(root, wheels);
        }
    }

    private static void AddSuspension(GameObject holder, WheelSetData wheels)
    {
        // Without tuning data no component is added, and the wheels keep the spring and damper
        // values given to them in AddWheelColliders.
        if (wheels.Suspension is { } tuning)
        {
            holder.AddComponent(new EasySuspension
            {
                naturalFrequency = tuning.NaturalFrequency,
                dampingRatio = tuning.DampingRatio,
                forceShift = tuning.ForceShift,
                setSuspensionDistance = tuning.SetSuspensionDistance,
            });
        }
    }

    /// <summary>Fills <paramref name="root"/> with the drawn vehicle only (body, wheels, a towed trailer's look) for a display stand; returns the wheel models.</summary>
    public static Transform[] BuildDisplay(GameObject root, VehicleTemplate template)
    {
        VehicleBodyBuilder.AddBody(root.Transform, template.Body!, template.Kind, template.Wheels!, trailer: false);
        var wheels = template.Wheels!;
        var meshes = new Transform[wheels.Axles!.Length * 2];
        for (int i = 0; i < meshes.Length; i++)
        {
            meshes[i] = VehicleBodyBuilder.AddWheelMesh(root.Transform, WheelNames[i], WheelRest(wheels, i), wheels);
        }

        if (template.Trailer is { } trailer)
        {
            // Same offset as the towed trailer in BuildTrailer, but this one has no Trailer
            // component to detach it, so it stays a child and moves with the stand.
            var look = Child(root.Transform, "Trailer", trailer.Hitch.AsVector() - trailer.KingPin.AsVector());
            VehicleBodyBuilder.AddBody(look, trailer.Body!, VehicleType.Truck, trailer.Wheels!, trailer: true);
            var trailerWheels = trailer.Wheels!;
            for (int i = 0; i < trailerWheels.Axles!.Length * 2; i++)
            {
                // These wheel models are not part of the returned array, which holds the vehicle's
                // own wheels only.
                VehicleBodyBuilder.AddWheelMesh(look, "TrailerWheel" + i, WheelRest(trailerWheels, i), trailerWheels);
            }
        }

        return meshes;
    }

    /// <summary>Copies a template's driving values onto a driving model.</summary>
    public static void Configure(CarController car, DriveSettings drive)
    {
        car.m_CarDriveType = drive.DriveType;
        car.MaxSteerInput = drive.MaxSteerInput;
        car.m_SteerHelper = drive.SteerHelper;
        car.EngineTorque = drive.EngineTorque;
        car.ReverseTorque = drive.ReverseTorque;
        car.m_Downforce = drive.Downforce;
        car.m_SpeedType = drive.SpeedType;
        car.m_Topspeed = drive.Topspeed;
        car.m_ReverseTopspeed = drive.ReverseTopspeed;
        car.GearShiftDelay = drive.GearShiftDelay;
        car.m_RevRangeBoundary = drive.RevRangeBoundary;
        car.m_SlipLimit = drive.SlipLimit;
        // Cloned so that each car owns its ratios; assigning the array directly would let a change
        // on one car reach the template and every car built from it.
        car.gearRatio = (float[])drive.GearRatio!.Clone();
        car.Reversng = drive.Reversng;
        car.GarageSceneName = drive.GarageSceneName;
    }

    private static void BuildTrailer(Transform truck, Rigidbody truckBody, TrailerTemplate template)
    {
        var trailerObject = new GameObject("Trailer");
        // The trailer starts as the truck's child because Trailer.Start looks up through its
        // parent for the towing body before it detaches itself.
        trailerObject.Transform.SetParent(truck, false);
        // Places the trailer so that its king pin falls on the truck's hitch. With the hitch at z
        // = -2 and the king pin at z = 4, the trailer's origin goes to z = -6, and -6 + 4 gives -2
        // again.
        trailerObject.Transform.LocalPosition = template.Hitch.AsVector() - template.KingPin.AsVector();
        BuildTrailerBody(trailerObject, template);
        trailerObject.AddComponent(new HingeCoupling
        {
            ConnectedBody = truckBody,
            Anchor = template.KingPin.AsVector(),
            MaxTiltAngle = template.TiltLimit,
        });
    }

    /// <summary>Fills <paramref name="trailerObject"/> with a trailer's body, colliders, wheels and <see cref="Trailer"/>, uncoupled.</summary>
    public static void BuildTrailerBody(GameObject trailerObject, TrailerTemplate template)
    {
        var t = trailerObject.Transform;
        trailerObject.AddComponent(BodyFor(template.Rigidbody!));
        AddColliders(t, template.Colliders!, TrailerTag);
        AddMarker(t, "BackMarker", "Back", template.BackMarker!);
        VehicleBodyBuilder.AddBody(t, template.Body!, VehicleType.Truck, template.Wheels!, trailer: true);

        var wheels = template.Wheels!;
        // Unlike the truck, every trailer axle gets colliders. Trailer.Update indexes the meshes
        // by collider number, so the two arrays must have the same length and order.
        var colliders = AddWheelColliders(t, wheels, wheels.Axles!.Length);
        var meshes = new Transform[colliders.Length];
        for (int i = 0; i < meshes.Length; i++)
        {
            meshes[i] = VehicleBodyBuilder.AddWheelMesh(t, "TrailerWheel" + i, WheelRest(wheels, i), wheels);
        }

        // Here the centre of mass is passed as a plain vector, which Trailer.Start writes to the
        // body attached to the first wheel collider.
        trailerObject.AddComponent(new Trailer
        {
            Wheel_Colliders = colliders,
            Wheel_Transforms = meshes,
            centerOfMass = template.Rigidbody!.CenterOfMass.AsVector(),
        });
        // Tuning starts from the trailer's own root, so it concerns the trailer's wheels and not
        // the truck's.
        AddSuspension(trailerObject, wheels);
    }

    private static Rigidbody BodyFor(RigidbodyData data) => new()
    {
        Mass = data.Mass,
        Drag = data.Drag,
        AngularDrag = data.AngularDrag,
        Interpolation = true,
    };

    private static WheelCollider[] AddWheelColliders(Transform parent, WheelSetData wheels, int axles)
    {
        // The wheels differ only in position; radius, spring and friction come from the one data
        // set. The axle count must not exceed the length of Axles.
        var result = new WheelCollider[axles * 2];
        for (int i = 0; i < result.Length; i++)
        {
            var wheelObject = Child(parent, "Collider" + i, WheelMount(wheels, i)).GameObject;
            result[i] = wheelObject.AddComponent(new WheelCollider
            {
                Radius = wheels.Radius,
                Width = wheels.Width,
                Mass = wheels.Mass,
                SuspensionDistance = wheels.SuspensionDistance,
                SuspensionSpring = new JointSpring { Spring = wheels.Spring, Damper = wheels.Damper, TargetPosition = wheels.TargetPosition },
                WheelDampingRate = wheels.DampingRate,
                RollingResistance = wheels.RollingResistance,
                ForwardFriction = Curve(wheels.ForwardFriction!),
                SidewaysFriction = Curve(wheels.SidewaysFriction!),
            });
        }

        return result;
    }

    private static WheelFrictionCurve Curve(FrictionData data) => new()
    {
        ExtremumSlip = data.ExtremumSlip,
        ExtremumValue = data.ExtremumValue,
        AsymptoteSlip = data.AsymptoteSlip,
        AsymptoteValue = data.AsymptoteValue,
        Stiffness = data.Stiffness,
    };

    /// <summary>Suspension mount of wheel <paramref name="index"/>: even indices left, odd right, two per axle.</summary>
    private static Vector3 WheelMount(WheelSetData wheels, int index)
    {
        // Integer division picks the axle and the remainder picks the side. With a track of 1.6,
        // index 3 gives x = 0.5 * 1.6 = 0.8 on Axles[1], the right wheel of the second axle.
        float side = index % 2 == 0 ? -0.5f : 0.5f;
        return new Vector3(side * wheels.Track, wheels.Height, wheels.Axles![index / 2]);
    }

    /// <summary>Where a wheel mesh sits before the first pose arrives (and always, for a drawn-only axle).</summary>
    private static Vector3 WheelRest(WheelSetData wheels, int index) =>
        WheelMount(wheels, index) - new Vector3(0f, wheels.SuspensionDistance * (1f - wheels.TargetPosition), 0f);

    private static void AddColliders(Transform parent, BoxShape[] boxes, string tag)
    {
        for (int i = 0; i < boxes.Length; i++)
        {
            // Letters keep these names apart from the numbered wheel colliders under the same
            // parent. The object sits at the parent's origin, and the box's offset is held in the
            // collider's Center.
            var box = Child(parent, "Collider" + (char)('A' + i), Vector3.Zero).GameObject;
            box.Tag = tag;
            box.AddComponent(new BoxCollider { Center = boxes[i].Center.AsVector(), Size = boxes[i].Size.AsVector() });
        }
    }

    private static void AddMarker(Transform parent, string name, string tag, BoxShape shape)
    {
        // The marker's transform stays at the parent's origin, so its real place must be read from
        // the collider and not from the transform.
        var marker = Child(parent, name, Vector3.Zero).GameObject;
        marker.Tag = tag;
        marker.AddComponent(new BoxCollider { Center = shape.Center.AsVector(), Size = shape.Size.AsVector() });
    }

    private static void AddCameras(Transform parent, CameraMount[] mounts)
    {
        for (int i = 0; i < mounts.Length; i++)
        {
            // The name doubles as the tag and counts from 1, so mounts[0] becomes Camera1.
            // Reordering the mounts therefore changes which view each tag refers to.
            string name = "Camera" + (i + 1);
            var mount = Child(parent, name, mounts[i].Position.AsVector());
            mount.LocalEulerAngles = mounts[i].Rotation.AsVector();
            mount.GameObject.Tag = name;
        }
    }

    private static void AddSensors(Transform parent, SensorData sensors)
    {
        // VehicleEffects finds these holders by name and averages the local positions of their
        // children as vehicle coordinates, so both must stay at the origin under these names. If
        // either list is empty, the vehicle gets a proximity sensor without ray positions.
        AddPoints(Child(parent, "SensorsFront", Vector3.Zero), sensors.Front!, "Front");
        AddPoints(Child(parent, "SensorsBack", Vector3.Zero), sensors.Back!, "Back");
    }

    private static void AddPoints(Transform parent, float[][] points, string prefix)
    {
        for (int i = 0; i < points.Length; i++)
        {
            Child(parent, prefix + i, points[i].AsVector());
        }
    }

    private static Transform Child(Transform parent, string name, Vector3 localPosition) => VehicleBodyBuilder.Child(parent, name, localPosition);
}
