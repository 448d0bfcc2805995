using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>The low-chance warning's logic: yes runs the strengthening it warns of, no only closes.</summary>
public sealed class UIStrengthenNoteLogic : UIBaseLogic<UIStrengthenNotePanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnYes = go =>
        {
            p.OnYesCallBack?.Invoke(go);
            UIEquipUpgradePanel.WantTips = p.Toggle == null || !p.Toggle.value;
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.StrengthenNote);
        };
        p.OnNo = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.StrengthenNote);
    }
}
