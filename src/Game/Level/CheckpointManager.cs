using System.Collections;
using Lotwise.Engine.Core;

namespace Lotwise.Game.Level;

/// <summary>Runs the level's course: one checkpoint shown at a time, and the bonus gathered on the way.</summary>
public sealed class CheckpointManager : Component
{
    /// <summary>The course of the running level.</summary>
    public static CheckpointManager? instance;

    /// <summary>Index of the checkpoint now shown.</summary>
    public int currentCheckpoint;

    /// <summary>The course, in driving order.</summary>
    public GameObject[] checkpoints = [];

    /// <summary>Bonus gathered so far in this attempt; paid out when the level is lost on an obstacle.</summary>
    public int checkpointScore;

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
