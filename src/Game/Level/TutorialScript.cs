using Lotwise.Engine.Core;

namespace Lotwise.Game.Level;

/// <summary>The in-level tutorial: starts the list of the current level (1 or 3) and plays one step per request.</summary>
public sealed class TutorialScript : Component
{
    /// <summary>The live tutorial.</summary>
    public static TutorialScript? insatnce;

    /// <summary>List 0 is level 1's tutorial, list 1 level 3's.</summary>
    public List<Tutorial_Class> tutorialArray = [];

    /// <summary>Index of the next step to play.</summary>
    public int tempEventNo;

    /// <summary>The list being played.</summary>
    public int currentListNo;

    /// <summary>Whether the current list has a step left to play.</summary>
    public bool HasNextStep => currentListNo < tutorialArray.Count && tempEventNo < tutorialArray[currentListNo].eventsArray.Length;

    /// <summary>Starts the tutorial of the current level; other levels have none.</summary>
    public void CheckTutorialStatus()
    {
        int level = LevelLoader.instance?.currentLevelNo ?? 0;
        if (level == 1)
        {
            currentListNo = 0;
            TriggerEvent();
        }

        if (level == 3)
        {
            currentListNo = 1;
            TriggerEvent();
        }
    }

    /// <summary>Plays the next step of the current list, if there is one.</summary>
    public void TriggerEvent()
    {
        if (!HasNextStep)
        {
            return;
        }

        var step = tutorialArray[currentListNo].eventsArray[tempEventNo];
        step.Invoke();
        tempEventNo++;
    }

    /// <inheritdoc />
    protected override void Awake() => insatnce = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (insatnce == this)
        {
            insatnce = null;
        }
    }

    [ResetOnHostStart]
    private static void Reset() => insatnce = null;
}
