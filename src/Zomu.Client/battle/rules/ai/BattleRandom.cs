namespace Zomu.Client.Battle.Rules;

/// <summary>
/// The one integer random of the battle's own choices: the AI row of a card, a random target, the taunts' delays
/// and emotes. Tests hand it a seeded generator so a battle repeats draw for draw.
/// </summary>
public static class BattleRandom
{
    private static Random _random = Random.Shared;

    /// <summary>A number from 0 up to, not including, <paramref name="max"/>; 0 when <paramref name="max"/> is 0 or less.</summary>
    public static int Next(int max) => max <= 0 ? 0 : _random.Next(max);

    /// <summary>A number from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>Draws from <paramref name="random"/> from now on; none goes back to the shared generator.</summary>
    public static void Use(Random? random) => _random = random ?? Random.Shared;
}
