namespace Zomu.Client.Guild;

/// <summary>The boss screen's logic: the call with its checks, the fight's team screen, the ranking and the rules.</summary>
public sealed class UIGuildBossLogic : UIBaseLogic<UIGuildBossPanel>
{
    /// <summary>The title and text keys of the boss's rule page.</summary>
    public const string Rules = "ui_guildBoss_title|ui_guildBoss_rule";

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnCall = _ => Call(p.OnSelectBoss);
        p.OnFight = _ => Fight();
        p.OnRank = _ => UIGuildRequest.GetDamageRank();
        p.OnRule = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.WorkShop_Rule, new PanelData(Rules));
        p.ModelOnDrag = (_, delta) => p.ShowingModel?.Rotate(delta.X, 0);
    }

    /// <summary>Short honour says so; otherwise the player confirms, and the server decides on the calls left.</summary>
    public static void Call(GuildBossCfg? boss)
    {
        if (boss == null) return;
        if ((UIGuildDataMgr.instance.guildData?.honor ?? 0) < boss.needHonor)
        {
            UIDialog.Show(Language.text("ui_guild_honorNotEnough"));
            return;
        }
        var id = boss.id;
        UIDialog.ShowTwoBtn(Language.text("ui_guild_CallBossTips", boss.needHonor), "ui_yes", "ui_no", () => UIGuildRequest.CallBoss(id), null, 0, false);
    }

    public static void Fight()
    {
        UIPresetTeamMgr.instance.battleType = EBattleType.UnionBoss;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PresetTeam);
    }
}
