using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>The making screen's logic: make sends the recipe unless the success effect still plays; close hides the screen.</summary>
public sealed class UICraftEquipmentLogic : UIBaseLogic<UICraftEquipmentPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnMake = _ =>
        {
            if (!p.isMaking && p.OnMadeEquipCfg != null) UIEquipRequest.MakeEquip(p.OnMadeEquipCfg.id);
        };
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.MadeEquipment);
    }
}
