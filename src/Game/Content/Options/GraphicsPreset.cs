namespace Lotwise.Game.Content.Options;

/// <summary>One graphics quality the player can pick: what it costs the renderer.</summary>
public sealed record GraphicsPreset
{
    /// <summary>The name the panel shows and the store keeps.</summary>
    public required string Name { get; init; }

    /// <summary>Whether the sun casts shadows.</summary>
    public required bool Shadows { get; init; }

    /// <summary>Texels along one side of the sun's shadow map.</summary>
    public required int ShadowMapSize { get; init; }

    /// <summary>Whether edges are smoothed.</summary>
    public required bool Antialiasing { get; init; }

    /// <summary>The 3D view's resolution as a fraction of the window's.</summary>
    public required float RenderScale { get; init; }
}
