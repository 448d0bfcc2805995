namespace Zomu.Client.Guild;

/// <summary>The hub's members with their defence teams: the player's own entry in a fixed cell, and every entry in the list.</summary>
public sealed class UIGuildWarDefenseView
{
    public const string Cell = "UI_Guild/ghyx/Part_GuFight_Team_large";

    public readonly GameObject go;
    public readonly UIItemGrid<UIGuildWarMemberItem>? memberItem;
    public readonly UIGuildWarMemberItem? myItem;

    public UIGuildWarDefenseView(GameObject view, UIBasePanel parent)
    {
        go = view;
        var scroll = view.FindThenScript<UIScrollView>("Scroll View");
        if (view.FindCom("Scroll View/Grid") is { } grid) memberItem = new UIItemGrid<UIGuildWarMemberItem>(grid, Cell, scroll, parent);
        if (view.FindCom("MyPanel/MyItem") is { } mine)
        {
            myItem = new UIGuildWarMemberItem();
            myItem.OnBindItemElements(mine, parent, null);
        }
    }

    public void Updata(List<UIGuildRecords.GuildWarMemberInfo> members)
    {
        go.SetActive(true);
        var me = PlayerData.playerVo?.guid ?? 0;
        if (members.Find(m => m.playerId == me) is { } mine) myItem?.Update(mine, false);
        else myItem?.Hide();
        memberItem?.UpdateList(members.Cast<object?>().ToList(), true);
    }

    /// <summary>A member's cells drawn again: the fixed one when it shows that member, and its list cell.</summary>
    public void RefreshInfo(UIGuildRecords.GuildWarMemberInfo member)
    {
        if (myItem?.info?.playerId == member.playerId) myItem.Update(member, false);
        foreach (var cell in memberItem?.itemList ?? [])
        {
            if (cell.info?.playerId == member.playerId && cell.gameObject is { activeSelf: true }) cell.Update(member, false);
        }
    }

    public void Hide() => go.SetActive(false);
}
