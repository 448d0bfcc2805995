using Zomu.Client.Config;
using Zomu.Client.UI;

namespace Zomu.Client.Core.Net;

/// <summary>Shows a failed reply to the player.</summary>
public static class NetResultCode
{
    private static readonly Handler OpenRechargeShop = () => JumpMapper.Jump(ModuleType.RechargeShop, 1, null);

    public static void TipResult(EResultCode code)
    {
        if (code == EResultCode.error_dimand_not_enough)
        {
            UIDialog.ShowTwoBtn("ui_Diamonds_NotEnough", "ui_yes", "ui_no", OpenRechargeShop, null, 0, false);
            return;
        }
        UIDialog.JustShowText("error_" + ((int)code).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Shows a refused reply's result code; true when it was refused (not 0).</summary>
    public static bool ShowIfFailed(int result)
    {
        if (result == 0) return false;
        TipResult((EResultCode)result);
        return true;
    }

    public static string GetCodeText(EResultCode code) => Language.text(code.ToString());
}
