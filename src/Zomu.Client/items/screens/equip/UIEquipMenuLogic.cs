using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>The equipment menu's logic: making, and the bag opened on strengthening, decomposing or enchanting.</summary>
public sealed class UIEquipMenuLogic : UIBaseLogic<UIEquipMenuPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnMake = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.NewEquipBase);
        p.OnStrengthen = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.EquipBase, new PanelData(EUIEquipPanelType.Upgrade));
        p.OnDecompose = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.EquipBase, new PanelData(EUIEquipPanelType.Decompose));
        p.OnEnchant = _ =>
        {
            // a locked feature says why
            if (ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Enchant, true) == OpenFlag.Open)
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.EquipBase, new PanelData(EUIEquipPanelType.Enchant));
        };
    }
}
