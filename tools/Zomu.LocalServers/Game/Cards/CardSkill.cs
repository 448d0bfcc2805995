namespace Zomu.LocalServers.Game;

/// <summary>One skill slot of a card: the skill row and its level; id 0 is an empty slot.</summary>
public sealed class CardSkill
{
    public int id;
    public int level;

    public CardSkill Copy() => new() { id = id, level = level };
}
