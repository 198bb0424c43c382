using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Cameras;

/// <summary>Switches the state-driven camera between its free-look, fixed and ending states through animator flags.</summary>
public sealed class CM_CamHandling : Component
{
    /// <summary>The state-driven camera's animator.</summary>
    public Animator? CM_Animator;

    /// <summary>The current state, 0 to 2.</summary>
    public int camNo;

    /// <summary>Goes to the next state, after the ending state the free look again.</summary>
    public void SwitchCam()
    {
        camNo = camNo + 1 == 3 ? 0 : camNo + 1;
        SwitchToState(camNo);
    }

    /// <summary>Free look on, or back to the fixed view when it is on: the player's look-around control.</summary>
    public void ToggleFreeLook() => SwitchToState(CM_Animator is { } animator && animator.GetBool(StateDrivenCamera.FreeLookFlag) ? 1 : 0);

    /// <summary>Sets the state: 0 free look, 1 fixed, 2 ending; other values do nothing.</summary>
    public void SwitchToState(int value)
    {
        if (CM_Animator is null || value is < 0 or > 2)
        {
            return;
        }

        camNo = value;
        switch (value)
        {
            case 0:
                CM_Animator.SetBool(StateDrivenCamera.FreeLookFlag, true);
                break;
            case 1:
                CM_Animator.SetBool(StateDrivenCamera.FreeLookFlag, false);
                break;
            default:
                CM_Animator.SetBool(StateDrivenCamera.EndingFlag, true);
                break;
        }
    }
}
