using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Scenes;

/// <summary>The car park behind the title, seen by a slowly swinging camera.</summary>
public static class TitleBackdrop
{
    /// <summary>Builds the car park and its camera.</summary>
    public static void Build()
    {
        ShowcaseScene.BuildLot();
        var eye = new GameObject("Title Camera") { Tag = "MainCamera" };
        eye.AddComponent(new Camera { FieldOfView = 50f, FarClipPlane = 600f });
        eye.AddComponent(new TitleCameraDrift { Focus = new Vector3(0f, 0.8f, 8f) });
    }
}
