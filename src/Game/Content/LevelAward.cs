namespace Lotwise.Game.Content;

/// <summary>What a car level pays, as its reward statement promises.</summary>
public static class LevelAward
{
    /// <summary>Coins for finishing level <paramref name="number"/> without a bump: 50 a level number and the full collision score of 30.</summary>
    public static int CleanFinish(int number) => (50 * number) + 30;
}
