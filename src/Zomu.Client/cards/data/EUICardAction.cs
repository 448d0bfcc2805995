namespace Zomu.Client.Cards;

/// <summary>The tab the card screen opens on.</summary>
public enum EUICardAction
{
    Upgrade = 0,
    Equip = 1,
    Evolve = 2,
    Skill = 3,
    SuperEvolve = 4,
    Rune = 5,
}
