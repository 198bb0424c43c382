using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Game.Content;

namespace Lotwise.Game.Vehicle;

/// <summary>Adds the drawn parts of a vehicle: body pieces and wheel meshes.</summary>
public static class VehicleBodyBuilder
{
    /// <summary>Adds one child object per body part under a "Body" holder.</summary>
    public static Transform AddBody(Transform parent, BodyPart[] parts)
    {
        var holder = new GameObject("Body").Transform;
        holder.SetParent(parent, false);
        for (int i = 0; i < parts.Length; i++)
        {
            var part = new GameObject(parts[i].Name!).Transform;
            part.SetParent(holder, false);
            part.LocalPosition = parts[i].Center.AsVector();
        }

        return holder;
    }

    /// <summary>Adds a wheel mesh object at its rest position.</summary>
    public static Transform AddWheelMesh(Transform parent, string name, Vector3 localPosition, WheelSetData wheels)
    {
        var mesh = new GameObject(name).Transform;
        mesh.SetParent(parent, false);
        mesh.LocalPosition = localPosition;
        return mesh;
    }
}
