namespace Zomu.Client.Battle.Session;

/// <summary>The part a card plays in a skill use: the acting card, or a merge partner.</summary>
public enum EMergeActor
{
    Sponsor = 0,
    Merge = 1,
}
