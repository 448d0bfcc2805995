using System.Numerics;

namespace Zomu.Client.Giant;

/// <summary>
/// The end of a world-boss fight, inside the battle scene: the damage dealt, who felled the boss (when someone did),
/// and the rewards; its collect button leaves the battle.
/// </summary>
public sealed class UIGiantWorldBossWinPanel : UIBasePanel
{
    public const string ItemView = "UI_Bag/PART_Item";

    public BossBattleEndReply? end;
    public UILabel? text;
    public UIItemGrid<UIBagItem>? rewardGrid;

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        text = gameObject.FindThenScript<UILabel>("Text");
        if (gameObject.FindCom("ItemCost/Grid") is { } grid)
        {
            rewardGrid = new UIItemGrid<UIBagItem>(grid, ItemView, gameObject.FindThenScript<UIScrollView>("ItemCost"), this);
            rewardGrid.SetInitArgs([new BagItemOptions(null, 1f, true, false, false, null, true, Vector2.Zero)]);
        }
        if (gameObject.FindCom("GetBtn") is { } collect) MyEventListener.Get(collect).onClick = _ => OnCollect();
    }

    public override void InitData(PanelData? panelData) => end = panelData?.data as BossBattleEndReply;

    public override void OnShowPanel()
    {
        if (end == null)
        {
            OutLog.LogError("world-boss result: opened without the battle's end; it shows nothing", Environment.StackTrace);
            LabelText.SetText(text, string.Empty);
            rewardGrid?.UpdateList(new List<object?>(), true);
            return;
        }
        BackMainCityMgr.instance.battleType = end.battleType;
        LabelText.SetText(text, Text(end));
        rewardGrid?.UpdateList(Rewards(end.rewards).ConvertAll(r => (object?)new UIBagItemData(r)), true);
    }

    /// <summary>The damage line, and the final blow's line when someone dealt it (the name as sent).</summary>
    public static string Text(BossBattleEndReply end) => BattleProcessMgr.BossEndText(end);

    /// <summary>The end's items; a text that does not read gives none, logged.</summary>
    public static List<ItemData> Rewards(string? rewards)
    {
        if (string.IsNullOrEmpty(rewards)) return new List<ItemData>();
        try
        {
            return TableToType.ToListObject<ItemData>(rewards);
        }
        catch (FormatException e)
        {
            OutLog.LogError("world-boss result: the rewards \"" + rewards + "\" do not read: " + e.Message, e.StackTrace);
            return new List<ItemData>();
        }
    }

    private void OnCollect()
    {
        Hide();
        BattleExitUtil.ExitBattle();
    }

    public override void OnHidePanel()
    {
        rewardGrid?.Dispose();
        base.OnHidePanel();
    }
}
