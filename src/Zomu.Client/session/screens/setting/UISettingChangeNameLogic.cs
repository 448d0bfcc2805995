using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>
/// A rename: the diamonds and the name's length checked here, the price confirmed, then the trimmed name sent; the
/// Role module's reply updates the record and the screens that show it.
/// </summary>
public sealed class UISettingChangeNameLogic : UIBaseLogic<UISettingChangeNamePanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnChange = _ => Change(p.Input);
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.ChangeName);
    }

    /// <summary>The length check sees the name as typed; only blanks never reach the server.</summary>
    public static bool Change(UIInput? input)
    {
        var typed = input?.value ?? string.Empty;
        var price = WorldRule.player_change_name;
        if (!UIBagUtil.CheckMoneyEnough(MoneyType.Diamonds, price)) return false;
        if (!VerifyInputUtil.VerifyInputLength(typed, WorldRule.player_change_name_shortLength, WorldRule.player_change_name_longLength, true)) return false;
        if (typed.Trim().Length == 0)
        {
            UIDialog.Show("ui_input_not_spaces");
            return false;
        }
        UIDialog.ShowTwoBtn(Language.text("ui_setting_ChangeNameTips", price), "ui_yes", "ui_no", () =>
        {
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.ChangeName);
            UIRoleRequest.ChangePlayerName(typed.Trim());
            input?.SetValue(string.Empty, false);
        }, null, 0, false);
        return true;
    }
}
