namespace Zomu.Client.Guild;

/// <summary>
/// A paid change asks first and leaves the balance to the server; the guild's current icon is refused here. While
/// founding the choice only goes back to the founding dialog.
/// </summary>
public sealed class UIGuildChangeIconLogic : UIBaseLogic<UIGuildChangeIconPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnClose = _ => Close();
        p.OnChange = _ => Change(p);
    }

    public static void Change(UIGuildChangeIconPanel p)
    {
        if (p.OnSelectItem is not { } chosen) return;
        var icon = chosen.IconName;
        if (!p.IsNeedMoney)
        {
            MessageCenter.PostMessage(EMessage.Guild_OnChangeIcon, icon);
            Close();
            return;
        }
        if (icon == UIGuildDataMgr.instance.guildData?.guildIcon)
        {
            UIDialog.Show("ui_guild_ChangeIconFail");
            return;
        }
        UIDialog.ShowTwoBtn(Language.text("ui_guild_ChangeIcon_Tips", WorldRule.guild_ChangeIcon_Cost), "ui_yes", "ui_no", () => UIGuildRequest.SetGuildIcon(icon), null, 0, false);
        Close();
    }

    private static void Close() => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildIcon);
}
