namespace Zomu.Client.Items;

/// <summary>The bag's tabs; each lists the goods of the bag page one above its number.</summary>
public enum EUIGoodsType
{
    Props = 0,
    Parts = 1,
    Crystal = 2,
    Food = 3,
}
