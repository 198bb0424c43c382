using System.Numerics;

namespace Lotwise.Desktop.Rendering;

/// <summary>The lighting of one frame, gathered once from the scene (colours linear, sun direction as its rays travel).</summary>
internal struct FrameLighting
{
    public Vector3 ViewPosition;
    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 Ambient;
    public Vector3 SkyTop;
    public Vector3 SkyHorizon;
    public Vector3 SkyGround;
    public float Stars;
    public bool FogOn;
    public float FogDensity;
    public Vector3 FogColor;
    public float Wetness;
    public float SnowCover;
    public LightList Lights;

    /// <summary>The lit program this frame needs.</summary>
    public readonly LitVariant Variant =>
        (Wetness > 0f ? LitVariant.Rain : LitVariant.None)
        | (SnowCover > 0f ? LitVariant.Snow : LitVariant.None)
        | (Lights.Count > 0 ? LitVariant.Lights : LitVariant.None)
        | (FogOn ? LitVariant.Fog : LitVariant.None);
}
