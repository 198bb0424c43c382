using System.Numerics;

namespace Lotwise.Engine.Core;

/// <summary>A template that builds an object tree; every component is configured before any of them is created.</summary>
public sealed class Prefab(string name, Action<GameObject> build)
{
    /// <summary>The name given to each built object.</summary>
    public string Name { get; } = name;

    internal GameObject Build(Vector3 position, Quaternion rotation, Transform? parent)
    {
        // Built under a switched-off holder so that no Awake runs before the template has filled every field.
        var holder = new GameObject("(building " + Name + ")");
        holder.SetActive(false);
        var root = new GameObject(Name);
        root.Transform.SetParent(holder.Transform, false);
        build(root);
        root.Transform.SetLocalPositionAndRotation(position, rotation);
        root.Transform.SetParent(parent, true);
        World.Current.DestroyNow(holder);
        return root;
    }
}
