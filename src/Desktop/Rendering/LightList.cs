using System.Numerics;
using Lotwise.Engine.Rendering;

namespace Lotwise.Desktop.Rendering;

/// <summary>The point and spot lights nearest the eye, packed for the shader; the arrays are reused every frame.</summary>
internal sealed class LightList
{
    private readonly float[] distances = new float[ShaderSources.MaxLights];

    public Vector4[] Positions { get; } = new Vector4[ShaderSources.MaxLights];

    public Vector4[] Colors { get; } = new Vector4[ShaderSources.MaxLights];

    public Vector4[] Directions { get; } = new Vector4[ShaderSources.MaxLights];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>
    /// Fills <paramref name="reaching"/> with the lights of this list that reach into the sphere at <paramref name="centre"/>:
    /// the rest add exactly nothing there, so a surface's lamp loop runs over these alone.
    /// </summary>
    public void Reaching(Vector3 centre, float radius, LightList reaching)
    {
        reaching.Count = 0;
        for (int i = 0; i < Count; i++)
        {
            var light = Positions[i];
            float reach = radius + light.W;
            if (Vector3.DistanceSquared(centre, new Vector3(light.X, light.Y, light.Z)) <= reach * reach)
            {
                int k = reaching.Count++;
                reaching.Positions[k] = light;
                reaching.Colors[k] = Colors[i];
                reaching.Directions[k] = Directions[i];
            }
        }
    }

    /// <summary>Takes a light if there is room, or if it is nearer the eye than the farthest one taken.</summary>
    public void Offer(Light light, Vector3 eye)
    {
        var position = light.Transform.Position;
        float distance = Vector3.DistanceSquared(position, eye);
        int slot = Count;
        if (Count == ShaderSources.MaxLights)
        {
            slot = 0;
            for (int i = 1; i < Count; i++)
            {
                if (distances[i] > distances[slot])
                {
                    slot = i;
                }
            }

            if (distances[slot] <= distance)
            {
                return;
            }
        }
        else
        {
            Count++;
        }

        distances[slot] = distance;
        var c = light.Color;
        float k = Math.Max(0f, light.Intensity);
        Positions[slot] = new Vector4(position, Math.Max(0.01f, light.Range));
        Colors[slot] = new Vector4(MathF.Pow(c.R, 2.2f) * k, MathF.Pow(c.G, 2.2f) * k, MathF.Pow(c.B, 2.2f) * k, light.Type == LightType.Spot ? 1f : 0f);
        Directions[slot] = new Vector4(light.Transform.Forward, MathF.Cos(Math.Clamp(light.SpotAngle, 1f, 179f) * MathF.PI / 360f));
    }
}
