namespace Zomu.Client.UI;

/// <summary>The currency-short prompt: a two-button dialog whose confirmation leads to the recharge shop.</summary>
public sealed class JumpBtn : PureSingleton<JumpBtn>
{
    private readonly Handler _hander;

    public JumpBtn() => _hander = Hander;

    public void ShowOneBtn(JumpType Type) => UIDialog.ShowTwoBtn(GetLanger(Type), _hander, null);

    public static string GetLanger(JumpType type) => type == JumpType.Fenbi ? "UI_FenBi_Insufficient" : string.Empty;

    public void Hander() => JumpMapper.Jump(ModuleType.RechargeShop, (int)CustomTabType.RechargeFenBi, null);
}
