namespace Zomu.LocalServers.Game;

/// <summary>A role's progress at one pool site and the progress rewards (<c>TreasureGiveawayCfg</c> ids) it has claimed.</summary>
public sealed class GamePoolSite
{
    public int siteType;
    public int count;
    public List<int> drawList = new();
}
