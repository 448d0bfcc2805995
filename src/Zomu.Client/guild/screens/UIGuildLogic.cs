/*
 * Gives the guild hub's buttons their behaviour by filling the panel's delegate slots, which the
 * panel's AddDelegate then hooks to the view's objects. A slot sends a guild request, posts a
 * message that opens another screen, or hands an action to the member view. AddDelegate passes
 * over slots that are still null, so InitPanel has to run before it.
 */
namespace Zomu.Client.Guild;

/// <summary>The guild hub's logic: fills the panel's click slots once, before the panel binds them.</summary>
public sealed class UIGuildLogic : UIBaseLogic<UIGuildPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        // ExitGuild goes in as the yes callback, so the tap itself sends nothing.
        p.OnQuitGuild = _ => UIDialog.ShowTwoBtn(Language.text("ui_guild_QuitTips"), "ui_yes", "ui_no", UIGuildRequest.ExitGuild, null, 0, false);
        p.OnGuildRule = _ => Open(EPanelID.WorkShop_Rule, new PanelData(UIGuildPanel.Rules));
        p.OnGetApplyList = _ => UIGuildRequest.GetApplyList();
        p.OnGuildSetting = _ => Open(EPanelID.GuildCreate, new PanelData(UIGuildDataMgr.instance.guildData));
        p.OnLevelUp = _ => LevelUp();
        p.OnChangeNovice = _ => Open(EPanelID.GuildNotice, null);
        p.OnHeroGive = _ => UIGuildRequest.GetRequestList();
        p.OnGuildShop = _ => Open(EPanelID.Shop, new PanelData(UIShopTab.Guild));
        p.OnGuildEvent = _ => UIGuildRequest.GetEventList();
        p.OnGuildBuild = _ => Open(EPanelID.GuildBuild, null);
        p.OnGuildBoss = _ => Open(EPanelID.GuildActivity, null);
        // The member view is looked up at each tap, because it exists only once
        // OnBindPanelElements has run.
        p.OnPositionUp = _ => p.memberView?.Take(UIGuildMemberView.MemberAction.Promote);
        p.OnPositionDown = _ => p.memberView?.Take(UIGuildMemberView.MemberAction.Demote);
        p.OnTransfer = _ => p.memberView?.Take(UIGuildMemberView.MemberAction.Transfer);
        p.OnKick = _ => p.memberView?.Take(UIGuildMemberView.MemberAction.Kick);
        p.OnHideManagement = _ =>
        {
            // The property's setter hides the popup when given null.
            if (p.memberView != null) p.memberView.OnManagementMember = null;
        };
    }

    /// <summary>Asks before the guild levels up; too little honour says how much is needed, the top level does nothing.</summary>
    public static void LevelUp()
    {
        if (UIGuildDataMgr.instance.guildData is not { } guild) return;
        if (UIGuildInfoView.LevelUpTarget(guild.guildLv) is not { } target) return;
        // With 500 needed, 499 honour stops at the message and 500 goes on to the question.
        if (guild.honor < target.needHonor)
        {
            UIDialog.Show(Language.text("ui_guild_cantUpLv", target.needHonor));
            return;
        }
        UIDialog.ShowTwoBtn(Language.text("ui_guild_upLevelTips", target.needHonor), "ui_yes", "ui_no", UIGuildRequest.GuildUpLevel, null, 0, false);
    }

    private static void Open(EPanelID id, PanelData? data)
    {
        if (data == null) MessageCenter.PostMessage(EMessage.Open_View, id);
        else MessageCenter.PostMessage(EMessage.Open_View, id, data);
    }
}
