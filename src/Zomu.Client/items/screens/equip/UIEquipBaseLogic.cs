/*
 * Fills the bag panel's button delegates with handlers that read the chosen piece at click time,
 * so with nothing chosen the three piece buttons do nothing.
 */
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>The equipment bag's logic: its buttons lead from the chosen piece to strengthening, decomposing or enchanting.</summary>
public sealed class UIEquipBaseLogic : UIBaseLogic<UIEquipBasePanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnForging = _ =>
        {
            if (p.Onselect != null) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.EquipUpgrade, new PanelData(p.Onselect));
        };
        p.OnDecompose = _ =>
        {
            if (p.Onselect != null) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Decompose, new PanelData(p.Onselect));
        };
        p.OnEnchant = _ =>
        {
            // Enchanting is reached by a module jump that carries the piece's uid, while the other
            // two screens receive the piece itself.
            if (p.Onselect != null) JumpMapper.Jump(ModuleType.Enchant, 1, p.Onselect.uid);
        };
        p.OnAddBag = _ => p.AskBuyBag();
    }
}
