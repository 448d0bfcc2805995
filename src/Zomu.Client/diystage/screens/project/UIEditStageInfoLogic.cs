/*
 * Connects the project editor's two delegates: one opens the language list, the other loads the
 * typed cover address.
 */
namespace Zomu.Client.Diystage;

public sealed class UIEditStageInfoLogic : UIBaseLogic<UIEditStageInfoPanel>
{
    public override void InitPanel()
    {
        if (panel == null) return;
        panel.OnSetBtnBtn = _ => panel.SetLanguage();
        panel.OnSendBtnBtn = _ => panel.LoadUrlTexture(panel.InputTextureURL?.value ?? string.Empty);
    }
}
