using System.Collections;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Cameras;

/// <summary>The level's camera list: the main camera and the vehicle's five cameras, one shown at a time.</summary>
public sealed class CameraManager : Component
{
    /// <summary>Slots the list needs: the main camera and the vehicle's five.</summary>
    public const int SlotCount = 6;

    private static readonly string[] SlotTags = ["Camera1", "Camera2", "Camera3", "Camera4", "Camera5"];

    private static readonly string?[] MissingMessages =
    [
        "Please add dashboard camera to car",
        "Please add top view camera to car",
        "Please add front view camera to car",
        "Please add orbit view camera to car",
        null,
    ];

    /// <summary>The camera manager of the running level, or null.</summary>
    public static CameraManager? instance;

    /// <summary>The cameras; slot 0 is the main camera, slots 1 to 5 the vehicle's.</summary>
    public Camera?[] Cams = new Camera?[SlotCount];

    /// <summary>The level's main camera, put into slot 0.</summary>
    public Camera? mainCamera;

    /// <summary>Index of the camera shown.</summary>
    public int CameraID;

    /// <summary>Shows the next camera of the list, after the last the first again; slots without a camera are passed over.</summary>
    public void NextCam()
    {
        for (int tried = 0; tried < Cams.Length; tried++)
        {
            CameraID = CameraID < Cams.Length - 1 ? CameraID + 1 : 0;
            if (Cams[CameraID] is not null)
            {
                break;
            }
        }

        ShowOnly(CameraID);
    }

    /// <summary>Shows the camera of <paramref name="slot"/>; a slot outside the list changes nothing.</summary>
    public void ShowCamera(int slot)
    {
        if ((uint)slot < (uint)Cams.Length)
        {
            CameraID = slot;
            ShowOnly(slot);
        }
    }

    /// <summary>Switches to the main camera and gives it the success pose of slot 5.</summary>
    public void EnableSuccessCam()
    {
        CameraID = 0;
        ShowOnly(0);
        if (Cams[0] is { } main && Cams[5] is { } pose)
        {
            main.Transform.EulerAngles = pose.Transform.EulerAngles;
            main.Transform.Position = pose.Transform.Position;
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        if (Cams.Length < SlotCount)
        {
            Log.Warning($"CameraManager: Cams has {Cams.Length} slots; the list needs {SlotCount} (main camera and Camera1 to Camera5), so it is extended");
            Array.Resize(ref Cams, SlotCount);
        }
    }

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(FillFromVehicle());

    private IEnumerator FillFromVehicle()
    {
        Cams[0] = mainCamera;

        // The vehicle is spawned by then.
        yield return new WaitForSeconds(0.3f);
        for (int slot = 1; slot <= SlotTags.Length; slot++)
        {
            if (GameObject.FindWithTag(SlotTags[slot - 1])?.GetComponent<Camera>() is { } camera)
            {
                Cams[slot] = camera;
            }
            else if (MissingMessages[slot - 1] is { } message)
            {
                Log.Info(message);
            }
        }

        if (CameraID < 0 || CameraID >= Cams.Length)
        {
            CameraID = 0;
        }

        ShowOnly(CameraID);
    }

    private void ShowOnly(int slot)
    {
        for (int i = 0; i < Cams.Length; i++)
        {
            if (Cams[i] is { } camera)
            {
                camera.Enabled = false;
            }
        }

        if (Cams[slot] is { } shown)
        {
            shown.Enabled = true;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
