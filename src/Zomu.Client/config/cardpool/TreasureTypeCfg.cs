using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One card pool of a shop page. The server draws; the client shows the pool, its luck bar and its preview.</summary>
public class TreasureTypeCfg : ICfg
{
    /// <summary>The mark a preview entry carries when it is a card; any other mark is an item.</summary>
    public const string CardMark = "Card";

    /// <summary>The preview last built by any pool.</summary>
    public static List<previewItemData> previewitemdata = new();

    public int id;

    /// <summary>The site of the pool; the main city picks out the pools of site 4.</summary>
    public int siteType;

    public int childType;
    public string _TreasureName = string.Empty;
    public int costDiamonds;
    public string Prefab = string.Empty;

    /// <summary>Stem of the banner texture; the player's language number is appended.</summary>
    public string icon = string.Empty;

    public string _TiTleName = string.Empty;
    public string _ShowTips = string.Empty;

    /// <summary>1: a free draw on a countdown.</summary>
    public int canFree;

    public string openTime = string.Empty;
    public string endTime = string.Empty;
    public int openDay;
    public int openLevel;
    public int timeInterval;

    /// <summary>The pool's draw ticket item.</summary>
    public int treasureCard;

    /// <summary>Draws to the guaranteed top reward, the luck bar's length; 0 for no luck bar.</summary>
    public int bigGuarantee;

    public int hide;
    public int addScore;

    /// <summary>Language key of the preview's text.</summary>
    public string previewInfor = string.Empty;

    /// <summary>The featured card's base id; 0 for none.</summary>
    public int UpCardView;

    public string childTypeIcon = string.Empty;

    /// <summary>Preview entries joined by '|', each a mark, an id and an amount joined by '_'.</summary>
    public string preview = string.Empty;

    private double luckValue;
    private List<previewItemData>? allReward;

    public double LuckValue
    {
        get => luckValue;
        set => luckValue = value;
    }

    public int LuckState { get; set; }

    /// <summary>The preview, built at the first read and kept.</summary>
    public IReadOnlyList<previewItemData> AllReward => allReward ??= TopreviewItemList();

    /// <summary>A new list of the preview's entries; an entry that does not read is left out and logged.</summary>
    public List<previewItemData> TopreviewItemList()
    {
        var list = new List<previewItemData>();
        if (preview.Length != 0)
        {
            foreach (var entry in preview.Split('|'))
            {
                var parts = entry.Split('_');
                if (parts.Length < 3 || !CfgFormat.TryWhole(parts[1], out var itemId) || !CfgFormat.TryWhole(parts[2], out var num))
                {
                    OutLog.LogWatch(string.Format("TreasureTypeCfg表卡池{0}的预览项{1}不是标记、编号和数量", id, entry));
                    continue;
                }
                list.Add(new previewItemData { card = parts[0], id = itemId, num = num });
            }
        }
        previewitemdata = list;
        return list;
    }

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        siteType = TableToType.ToInt(cells[1]);
        childType = TableToType.ToInt(cells[2]);
        _TreasureName = cells[3];
        costDiamonds = TableToType.ToInt(cells[4]);
        Prefab = cells[5];
        icon = cells[6];
        _TiTleName = cells[7];
        _ShowTips = cells[8];
        canFree = TableToType.ToInt(cells[9]);
        openTime = cells[10];
        endTime = cells[11];
        openDay = TableToType.ToInt(cells[12]);
        openLevel = TableToType.ToInt(cells[13]);
        timeInterval = TableToType.ToInt(cells[14]);
        treasureCard = TableToType.ToInt(cells[15]);
        bigGuarantee = TableToType.ToInt(cells[16]);
        hide = TableToType.ToInt(cells[17]);
        addScore = TableToType.ToInt(cells[18]);
        previewInfor = cells[19];
        UpCardView = TableToType.ToInt(cells[20]);
        childTypeIcon = cells[21];
        preview = cells[22];
    }
}
