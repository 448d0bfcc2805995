using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>The decompose question's logic: the request goes out and the screen closes without waiting for the answer.</summary>
public sealed class UIDecomposeLogic : UIBaseLogic<UIDecomposePanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnDecompose = _ =>
        {
            if (p.equip != null) UIEquipRequest.DecomposeEquip(p.equip.uid);
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Decompose);
        };
        p.OnCancel = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Decompose);
    }
}
