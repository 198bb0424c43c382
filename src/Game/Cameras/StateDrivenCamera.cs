using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Cameras;

/// <summary>
/// The level's state-driven camera: its animator's "ending" and "freeLook" flags choose the view. Neither flag leaves
/// the camera list's own choice; free look shows the orbit view and goes back to that choice after; the ending shows
/// the success view and holds it, whatever happens to "freeLook" afterwards.
/// </summary>
public sealed class StateDrivenCamera : Component
{
    /// <summary>The flag that holds the success view.</summary>
    public const string EndingFlag = "ending";

    /// <summary>The flag that shows the orbit view.</summary>
    public const string FreeLookFlag = "freeLook";

    /// <summary>The camera list's slot of the orbit view.</summary>
    public const int FreeLookSlot = 4;

    /// <summary>The animator whose flags drive the camera.</summary>
    public Animator? animator;

    /// <summary>The camera list the states show their views through.</summary>
    public CameraManager? cameras;

    private int returnSlot;

    /// <summary>The state shown now.</summary>
    public CameraState State { get; private set; }

    // Late, so a flag set in any frame's update switches the view before that frame is drawn.
    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (animator is null || cameras is null || State == CameraState.Ending)
        {
            return;
        }

        var wanted = animator.GetBool(EndingFlag) ? CameraState.Ending
            : animator.GetBool(FreeLookFlag) ? CameraState.FreeLook
            : CameraState.Follow;
        if (wanted == State)
        {
            return;
        }

        switch (wanted)
        {
            case CameraState.Ending:
                cameras.EnableSuccessCam();
                break;
            case CameraState.FreeLook:
                // A vehicle without an orbit view has no free look: the flag waits for nothing.
                if (cameras.Cams[FreeLookSlot] is null)
                {
                    return;
                }

                returnSlot = cameras.CameraID;
                cameras.ShowCamera(FreeLookSlot);
                break;
            default:
                cameras.ShowCamera(returnSlot);
                break;
        }

        State = wanted;
    }
}
