using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>
/// The role creation screen's logic: the confirm sends the new role with the chosen series, name and head
/// icon; the random button draws a name.
/// </summary>
public sealed class UICreateRoleLogic : UIBaseLogic<UICreateRolePanel>
{
    /// <summary>The analytics mission of role creation; the creation reply completes it.</summary>
    public const string Mission = "创建角色";

    public override void Show(EPanelID id, PanelData? data, bool repeatShow)
    {
        base.Show(id, data, false);
        GameAnalytics.OnMissionBegin(Mission);
    }

    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnCreate = _ => UICreateRoleUtil.Confirm(p.scriptId, p.NameInput?.value, p.onSelect?.curCfg?.icon ?? string.Empty);
        p.OnRandom = _ => p.RandomName();
    }
}
