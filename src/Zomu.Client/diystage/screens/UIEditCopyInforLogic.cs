/*
 * Wires the panel's two buttons; the address is read at the click, and a missing input gives an
 * empty string.
 */
namespace Zomu.Client.Diystage;

public sealed class UIEditCopyInforLogic : UIBaseLogic<UIEditCopyInforPanel>
{
    public override void InitPanel()
    {
        if (panel == null) return;
        panel.OnSetBtnBtn = _ => panel.SetLanguage();
        panel.OnSendBtnBtn = _ => panel.LoadUrlTexture(panel.InputTextureURL?.value ?? string.Empty);
    }
}
