/*
 * Wires the panel's two buttons to messages, one hiding the enchant screen and one opening the
 * preview with the piece and the chosen scroll.
 */
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>The enchant screen's logic: closing tells the card's equipment screen to redraw its enchant text.</summary>
public sealed class UIEquipmentEnchantLogic : UIBaseLogic<UIEquipmentEnchantPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.EquipEnchant);
        p.OnEnchant = _ =>
        {
            // Without a resolved piece, or before a scroll is chosen, the click does nothing.
            if (p.mEquipInfo != null && p.mItem_Selected != null)
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.EnchantPreview, new PanelData(p.mEquipInfo, p.mItem_Selected));
        };
    }

    public override void Hide()
    {
        base.Hide();
        MessageCenter.PostMessage(EMessage.Equip_Change_Enchant_Update);
    }
}
