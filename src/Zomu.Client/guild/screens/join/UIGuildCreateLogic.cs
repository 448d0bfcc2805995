namespace Zomu.Client.Guild;

/// <summary>
/// Founding checks the diamonds and the name's UTF-8 length here and asks before it pays; the settings send the join
/// condition only when it changed.
/// </summary>
public sealed class UIGuildCreateLogic : UIBaseLogic<UIGuildCreatePanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnClose = _ => Close();
        p.OnChangeIcon = _ => OpenIcons(p.isCreate);
        p.OnApply = _ =>
        {
            if (p.isCreate) Found(p);
            else Settle(p.VerificationGroup?.value ?? 0);
        };
    }

    /// <summary>The picker preselects the cached guild's icon (paid in settings), or the first when none is cached.</summary>
    public static void OpenIcons(bool isCreate)
    {
        if (UIGuildDataMgr.instance.guildData is { } guild)
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildIcon, new PanelData(new UIGuildChangeIconData(!isCreate, guild.guildIcon)));
        else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildIcon);
    }

    public static bool Found(UIGuildCreatePanel p)
    {
        var cost = WorldRule.guild_Create_Cost;
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, cost)) return false;
        var name = (p.InputName?.value ?? string.Empty).Trim();
        if (!VerifyInputUtil.VerifyInputLength(name, WorldRule.player_change_name_shortLength, WorldRule.player_change_name_longLength, true)) return false;
        var icon = p.GuildIcon?.spriteName ?? UIGuildUtil.AllIcons[0];
        var type = p.VerificationGroup?.value ?? 0;
        UIDialog.ShowTwoBtn(Language.text("ui_guild_CreateTips", cost), "ui_yes", "ui_no", () =>
        {
            UIGuildRequest.CreateGuild(name, icon, type);
            Close();
        }, null, 0, false);
        return true;
    }

    private static void Settle(int condition)
    {
        if (UIGuildDataMgr.instance.guildData is { } guild && guild.applySet != condition) UIGuildRequest.SetGuildCondition(condition);
        Close();
    }

    private static void Close() => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildCreate);
}
