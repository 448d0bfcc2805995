namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (TreasureTypeCfg (the page on which a card pool is offered)).</summary>
public enum SiteType
{
    Topup = 1,
    Activity = 2,
}
