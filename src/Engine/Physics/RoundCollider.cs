namespace Lotwise.Engine.Physics;

/// <summary>Base of the round collision volumes measured by a radius and a full height (capsule, cylinder).</summary>
public abstract class RoundCollider : Collider
{
    private float radius;
    private float height;

    /// <summary>Starts with the shape's own default size.</summary>
    protected RoundCollider(float radius, float height)
    {
        this.radius = radius;
        this.height = height;
    }

    /// <summary>Radius of the volume.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Changed();
        }
    }

    /// <summary>Full height of the volume, ends included.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            Changed();
        }
    }
}
