using System.Collections;
using Lotwise.Engine.Core;

namespace Lotwise.Game.Level;

/// <summary>Runs the level's course: one checkpoint shown at a time, and the bonus gathered on the way.</summary>
public sealed class CheckpointManager : Component
{
    private static readonly int[] LevelBonuses = [100, 250, 400, 600, 900, 1200, 1500, 1800, 2400, 3600];

    /// <summary>The course of the running level.</summary>
    public static CheckpointManager? instance;

    /// <summary>Index of the checkpoint now shown.</summary>
    public int currentCheckpoint;

    /// <summary>The course, in driving order.</summary>
    public GameObject[] checkpoints = [];

    /// <summary>Bonus gathered so far in this attempt; paid out when the level is lost on an obstacle.</summary>
    public int checkpointScore;

    /// <summary>The whole course's bonus for a level index; levels from index 10 on have none.</summary>
    public static int LevelBonus(int levelIndex) =>
        levelIndex >= 0 && levelIndex < LevelBonuses.Length ? LevelBonuses[levelIndex] : 0;

    /// <summary>The bonus one passage adds on level <paramref name="levelIndex"/> of a course of <paramref name="count"/> checkpoints.</summary>
    public static int Share(int levelIndex, int count) => count > 1 ? LevelBonus(levelIndex) / (count - 1) : 0;

    /// <summary>Advances the course by one; after the last checkpoint none is shown.</summary>
    public void NextCheckpoint()
    {
        currentCheckpoint++;
        HideAll();
        if (currentCheckpoint < checkpoints.Length)
        {
            checkpoints[currentCheckpoint].SetActive(true);
        }
    }

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(BeginCourse());

    private IEnumerator BeginCourse()
    {
        HideAll();
        if (checkpoints.Length > 0)
        {
            checkpoints[0].SetActive(true);
        }

        yield return new WaitForEndOfFrame();
    }

    private void HideAll()
    {
        for (int i = 0; i < checkpoints.Length; i++)
        {
            checkpoints[i].SetActive(false);
        }
    }
}
