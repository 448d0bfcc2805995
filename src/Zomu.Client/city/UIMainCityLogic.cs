using Zomu.Client.UI.Framework;

namespace Zomu.Client.City;

/// <summary>The main city's logic: shows the hub and opens the top bar with it.</summary>
public sealed class UIMainCityLogic : UIBaseLogic<UiMainCityPanel>
{
    public override void Show(EPanelID id, PanelData? data, bool repeatShow)
    {
        base.Show(id, data, false);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MainTopBar);
    }

    public override void InitPanel()
    {
    }
}
