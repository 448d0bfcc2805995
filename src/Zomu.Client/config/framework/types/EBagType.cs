namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (ItemCfg (bag page)).</summary>
public enum EBagType
{
    NoneShow = 0,
    Prop = 1,
    Fragment = 2,
    Material = 3,
    Food = 4,
}
