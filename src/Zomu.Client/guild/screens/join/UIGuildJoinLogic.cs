namespace Zomu.Client.Guild;

/// <summary>The join list's logic: a blank search shows the offered list again without asking the server.</summary>
public sealed class UIGuildJoinLogic : UIBaseLogic<UIGuildJoinPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnSearch = _ => Search(p);
        p.OnCreate = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildCreate);
    }

    private static void Search(UIGuildJoinPanel p)
    {
        var text = (p.SearchInput?.value ?? string.Empty).Trim();
        if (text.Length == 0) p.ShowList();
        else UIGuildRequest.SearchGuild(text);
    }
}
