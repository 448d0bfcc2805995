using Zomu.Client.UI.Framework;

namespace Zomu.Client.Items;

/// <summary>The altar list's logic: its close button.</summary>
public sealed class UIBlessLogic : UIBaseLogic<UIBlessPanel>
{
    public override void InitPanel()
    {
        if (panel is { } p) p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Bless);
    }
}
