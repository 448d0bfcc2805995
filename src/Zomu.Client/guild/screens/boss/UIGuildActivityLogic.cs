namespace Zomu.Client.Guild;

/// <summary>The activity hub's logic: each button checks the guild level opens its feature before it asks the server.</summary>
public sealed class UIGuildActivityLogic : UIBaseLogic<UIGuildActivityPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnBoss = _ => OpenBoss();
        p.OnFight = _ => OpenWar();
        p.OnActivity = _ => { };
    }

    /// <summary>The boss screen opens on the info reply.</summary>
    public static void OpenBoss()
    {
        if (UIGuildUtil.CheckModuleOpen(GuildModule.Boss, true)) UIGuildRequest.GetBossInfo();
    }

    /// <summary>The guild war's overview reply opens its hub.</summary>
    public static void OpenWar()
    {
        if (UIGuildUtil.CheckModuleOpen(GuildModule.Dirll, true)) UIGuildRequest.GuildWar_GetSthrongHoldInfo();
    }
}
