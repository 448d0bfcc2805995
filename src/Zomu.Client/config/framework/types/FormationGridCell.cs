using System.Globalization;

namespace Zomu.Client.Config.Framework;

/// <summary>One cell of the deployment grid shown before a battle.</summary>
public class FormationGridCell
{
    public int Index;
    public MapItemType type;

    /// <summary>Position of the cell among the player's deployment points; -1 for every other cell.</summary>
    public int KeBuIndex;

    /// <summary>The map cell under a cell nobody deploys on; none for deployment cells.</summary>
    public GridInfo? Info;

    public FormationGridCell(int index, MapItemType type, int keBuIndex, GridInfo? info)
    {
        Index = index;
        this.type = type;
        KeBuIndex = keBuIndex;
        Info = info;
    }

    public FormationGridCell(int index, MapItemType type, GridInfo? info)
        : this(index, type, -1, info)
    {
    }

    public string GetSprites() => type switch
    {
        MapItemType.Enemy => "选出场位置-敌人",
        MapItemType.PlayerBZh => "选出场位置-可布",
        MapItemType.NotGo when Info == null => "选出场位置-原始",
        MapItemType.NotGo => "地图_" + Info.a.ToString(CultureInfo.InvariantCulture),
        _ => string.Empty,
    };
}
