using System.Numerics;
using Zomu.Client.Activities;
using Zomu.Client.Core.Events;
using Zomu.Client.Guild;
using Zomu.Client.Items;
using Zomu.Client.UI;
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.App;

/// <summary>
/// The red-dot badges at work: four buttons whose dots follow the badge events of the bag, the top bar's function
/// button, welfare and the guild. A touch fills that feature's data manager with sample data and posts its check
/// event, as the feature's reception would; "Clear" empties the data and checks again.
/// </summary>
public static class KitBadgesSampleScene
{
    public const string Name = "KitBadges";
    public const string RootName = "KitBadges";
    public const string ReadyLine = "sample KitBadges: badges shown";
    public const string ClearedLine = "sample KitBadges: data cleared";

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, Build);
    }

    private static void Build()
    {
        var root = SampleSupport.KitScreen(RootName, "kit_badges_title", "kit_badges_hint");
        if (root is null) return;
        var log = SampleSupport.Child(root.transform, "Log", new Vector2(0, -140)).AddComponent<UILabel>();
        log.fontSize = 20;
        log.SetDimensions(1000, 200);
        log.depth = 21;
        log.color = new Color(0.8f, 0.88f, 1f, 1f);

        var plateColor = new Color(0.32f, 0.4f, 0.58f, 1f);
        var size = new Vector2(220, 90);
        Badge(root, "BagBtn", new Vector2(-420, 110), size, "kit_badge_bag", plateColor, EMessage.RedPoint_Bag, FillBag, log);
        Badge(root, "FunctionBtn", new Vector2(-140, 110), size, "kit_badge_function", plateColor, EMessage.RedPoint_Function, FillEquipment, log);
        Badge(root, "WelfareBtn", new Vector2(140, 110), size, "kit_badge_welfare", plateColor, EMessage.RedPoint_Welfare, FillWelfare, log);
        Badge(root, "GuildBtn", new Vector2(420, 110), size, "kit_badge_guild", plateColor, EMessage.RedPoint_Guild, FillGuild, log);
        SampleSupport.Button(root.transform, "ClearBtn", new Vector2(0, -20), new Vector2(200, 60), "kit_badge_clear", new Color(0.55f, 0.35f, 0.35f, 1f), _ => Clear());
        EngineLog.Info(ReadyLine);
    }

    private static void Badge(GameObject root, string name, Vector2 at, Vector2 size, string key, Color plate, EMessage badge, Action fill, UILabel log)
    {
        var button = SampleSupport.Button(root.transform, name, at, size, key, plate, _ => fill());
        var mark = button.transform.Find("Mark")!.gameObject;
        MessageCenter.AddMessage<bool>(badge, shown =>
        {
            mark.SetActive(shown);
            log.text = $"{badge} ({(int)badge}) = {shown}\n" + string.Join('\n', log.text.Split('\n').Take(4));
        });
    }

    /// <summary>Five rough ore make one refined ore: something to combine.</summary>
    private static void FillBag()
    {
        Hold((10101, 5));
        MessageCenter.PostMessage(EMessage.RedPoint_Bag_Check);
    }

    /// <summary>The materials of the first piece of equipment's recipe: something to make, which lights the function button.</summary>
    private static void FillEquipment()
    {
        Hold((10104, 2), (10101, 5));
        MessageCenter.PostMessage(EMessage.RedPoint_Equip_Check);
    }

    /// <summary>A month card bought and today's reward not taken.</summary>
    private static void FillWelfare()
    {
        UIOperationsDataMgr.instance.cardVo = new UIOperationsRecords.MonthAndExtremeCardActivityReply { isBuyedMonthCard = true };
        MessageCenter.PostMessage(EMessage.RedPoint_MonthCard_Check);
    }

    /// <summary>One player asking to join the guild.</summary>
    private static void FillGuild()
    {
        UIGuildDataMgr.instance.applyList = [new OtherPlayerRecord { playerId = 7, name = "Applicant", level = 12 }];
        MessageCenter.PostMessage(EMessage.RedPoint_GuildApply_Check);
    }

    private static void Clear()
    {
        UIBagDataMgr.instance.SetGoodsData(null);
        UIOperationsDataMgr.instance.cardVo = new UIOperationsRecords.MonthAndExtremeCardActivityReply();
        UIGuildDataMgr.instance.applyList = null;
        MessageCenter.PostMessage(EMessage.RedPoint_Bag_Check);
        MessageCenter.PostMessage(EMessage.RedPoint_Equip_Check);
        MessageCenter.PostMessage(EMessage.RedPoint_MonthCard_Check);
        MessageCenter.PostMessage(EMessage.RedPoint_GuildApply_Check);
        EngineLog.Info(ClearedLine);
    }

    private static void Hold(params (int item, int num)[] goods)
    {
        var bag = UIBagDataMgr.instance;
        var held = bag.bagAllList.ToList();
        foreach (var (item, num) in goods)
        {
            if (bag.GetItemByCfgID(item) is { } entry) entry.goodsNum = Math.Max(entry.goodsNum, num);
            else held.Add(new GoodsRecord { baseId = item, goodsNum = num });
        }
        bag.SetGoodsData(held);
    }
}
