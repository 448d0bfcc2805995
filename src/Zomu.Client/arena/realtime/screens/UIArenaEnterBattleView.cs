/*
 * Fills one side of the pre-battle screen from its battle group, all within the constructor: head,
 * speed, name, server and turn order, then one cell per card of the first wave. The caller passes
 * the side's root object and the id of the group that moves first. It can poll Counted to learn
 * when the speed has finished counting, and calls Dispose to let go of the head picture. Scene
 * nodes that are not found are skipped.
 */
namespace Zomu.Client.Arena;

/// <summary>One side of the pre-battle screen: its head, its total speed counting up, who moves first, its first wave.</summary>
public sealed class UIArenaEnterBattleView : IReleasable
{
    public const string CardView = "UI_JJC/PART_SetCard";

    public readonly UITexture? TeamIcon;
    public readonly UIEffectLabel? Speed;
    public readonly List<UIArenaCardItem> cards = new();

    public UIArenaEnterBattleView(GameObject root, BattleGroupRecord? group, int offensiveGroupId)
    {
        TeamIcon = root.FindThenScript<UITexture>("TeamIcon");
        var speed = root.FindCom("Speed");
        // An effect label is added when the node has none, so Speed stays null only without a
        // Speed node, and Counted is then true at once.
        if (speed != null) Speed = speed.GetComponent<UIEffectLabel>() ?? speed.AddComponent<UIEffectLabel>();
        if (group == null)
        {
            OutLog.LogWarning("arena: the pre-battle screen has a side without its group");
            if (Speed != null) Speed.value = 0;
            return;
        }
        ArenaPictures.Icon(TeamIcon, group.icon, "a side's head");
        if (Speed != null) Speed.value = group.totalSpeed;
        LabelText.SetText(root.FindThenScript<UILabel>("Name"), LabelTextUtil.Name(group.name));
        LabelText.SetText(root.FindThenScript<UILabel>("PlayerServerId"), ServerName(group.serverId));
        LabelText.SetText(root.FindThenScript<UILabel>("Label"), Language.text(group.groupId == offensiveGroupId ? "battle_jjc_headmost" : "battle_jjc_latter"));
        var grid = root.FindCom("TeamGrid");
        if (grid == null) return;
        // Cells already in the grid go first, so it ends up holding this wave's cards alone.
        GameObjectUtil.DestroyChildren(grid, true);
        // A group without waves gives an empty list, which leaves the grid cleared and cards
        // empty.
        var wave = group.cardSVos.Count > 0 ? group.cardSVos[0].cardSVos : new List<BattleCardRecord>();
        var template = AssetMgr.LoadUIPrefab(CardView);
        if (template == null) return;
        foreach (var card in wave)
        {
            var item = new UIArenaCardItem(GameObjectUtil.AddChild(grid, template));
            item.UpdateData(card);
            cards.Add(item);
        }
        if (grid.GetComponent<UIGrid>() is { } layout) layout.repositionNow = true;
    }

    /// <summary>Both counts are done once the label shows its target.</summary>
    public bool Counted => Speed == null || Speed.boo;

    public void Dispose()
    {
        if (TeamIcon != null) TeamIcon.mainTexture = null;
    }

    /// <summary>A listed server's name, for the servers this client is told to show; empty otherwise.</summary>
    private static string ServerName(int serverId)
    {
        // An id outside the list returns before the ranking data is asked for a name.
        if (!WorldRule.client_display_severId.Contains(serverId)) return string.Empty;
        return UIRankArenaDataMgr.instance.ServerName(serverId) is { } name ? Language.text(name) : string.Empty;
    }
}
