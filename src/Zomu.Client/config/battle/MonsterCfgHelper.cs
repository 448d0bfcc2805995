namespace Zomu.Client.Config;

/// <summary>The monster table, with the character editor's templates grouped by unit.</summary>
public class MonsterCfgHelper : BaseCfgHelper<MonsterCfgHelper, MonsterCfg>
{
    /// <summary>One row per unit among the 3D templates (the first in file order), with the unit's levels.</summary>
    public static IReadOnlyList<MonsterCfg> ThreeDTemplate { get; private set; } = Array.Empty<MonsterCfg>();

    /// <summary>As <see cref="ThreeDTemplate"/>, for the pixel templates.</summary>
    public static IReadOnlyList<MonsterCfg> PixelTemplate { get; private set; } = Array.Empty<MonsterCfg>();

    public override void Init()
    {
        ThreeDTemplate = InitList(MonsterType.ThreeDTemplate).AsReadOnly();
        PixelTemplate = InitList(MonsterType.PixelTemplate).AsReadOnly();
    }

    /// <summary>
    /// The template list of one editor tab and side: the kept list itself for every side, a new list
    /// of the friendly or the enemy units; none for a tab or side without templates.
    /// </summary>
    public IReadOnlyList<MonsterCfg>? GetThreeD(EditDiyTabType Type, EditSideType BtType)
    {
        var list = Type switch
        {
            EditDiyTabType.ThreeD => ThreeDTemplate,
            EditDiyTabType.Pixel => PixelTemplate,
            _ => null,
        };
        if (list == null) return null;
        return BtType switch
        {
            EditSideType.All => list,
            EditSideType.My => Filter(list, EActorType.FriendNpc),
            EditSideType.Enemy => Filter(list, EActorType.Monster),
            _ => null,
        };
    }

    /// <summary>The row of one unit at one level.</summary>
    public MonsterCfg? GetOneCfg(int baseid, int leve)
    {
        foreach (var row in cfgList)
        {
            if (row.baseId == baseid && row.level == leve) return row;
        }
        return null;
    }

    /// <summary>One row per unit of a template kind, in file order, each carrying the distinct levels of its unit.</summary>
    private List<MonsterCfg> InitList(MonsterType ListType)
    {
        var result = new List<MonsterCfg>();
        var byBase = new Dictionary<int, MonsterCfg>();
        foreach (var row in cfgList)
        {
            if (row.type != ListType) continue;
            if (!byBase.TryGetValue(row.baseId, out var first))
            {
                if (!row._leveList.Contains(row.level)) row._leveList.Add(row.level);
                byBase[row.baseId] = row;
                result.Add(row);
            }
            else if (!first._leveList.Contains(row.level))
            {
                first._leveList.Add(row.level);
                first._leveList.Sort();
            }
        }
        return result;
    }

    private static List<MonsterCfg> Filter(IReadOnlyList<MonsterCfg> list, EActorType actorType)
    {
        var result = new List<MonsterCfg>();
        foreach (var row in list)
        {
            if (row.actorType == actorType) result.Add(row);
        }
        return result;
    }
}
