namespace Zomu.Client.Config.Framework;

/// <summary>The data-driven page a tab of the tab table belongs to.</summary>
public enum TabSiteType
{
    Recharge = 1,
    GameActivity = 2,
}
