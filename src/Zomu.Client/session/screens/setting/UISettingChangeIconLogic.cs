/*
 * Wires the page's two buttons; Change then takes the title or the portrait path by isChangeHead.
 */
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>Sends the portrait chosen (after a confirmation) or the title chosen (at once; none takes the title off).</summary>
public sealed class UISettingChangeIconLogic : UIBaseLogic<UISettingChangeIconPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnChange = _ => Change(p);
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.ChangeIcon);
    }

    public static void Change(UISettingChangeIconPanel p)
    {
        if (!p.isChangeHead)
        {
            UIRoleRequest.ChangePlayerTitle(p.TitleOnSelect?.CurCfg?.icon ?? string.Empty);
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.ChangeIcon);
            return;
        }
        // With no portrait chosen nothing happens and the page stays open, as it does after the
        // "is current" notice below.
        if (p.IconOnSelect is not { } chosen) return;
        var icon = chosen.IconName;
        if (icon == (PlayerData.playerVo?.icon ?? string.Empty))
        {
            UIDialog.Show("ui_setting_icon_isCurrent");
            return;
        }
        // The request goes out only from the confirm callback, with the icon name captured now.
        // The page is hidden straight away, without waiting for the answer.
        UIDialog.ShowTwoBtn("ui_setting_ChangeIcon_Tips", () => UIRoleRequest.ChangePlayerIcon(icon), null);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.ChangeIcon);
    }
}
