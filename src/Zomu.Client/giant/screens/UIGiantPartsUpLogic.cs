namespace Zomu.Client.Giant;

/// <summary>The parts screen's logic: the upgrade request of the selected part, the item details of its costs, and the refresh after an upgrade.</summary>
public sealed class UIGiantPartsUpLogic : UIBaseLogic<UIGiantPartsUpPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ =>
        {
            SettingData.SaveUserSetting();
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GiantPartsUp);
        };
        p.OnUpgrade = _ => OnUpgrade();
        p.OnItem = OnItem;
        var observers = new MessageObservers().On(EMessage.Giant_Parts_LvUp, p.OnLevelUp);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }

    public void OnUpgrade()
    {
        if (panel is not { giantPartVo: { } giant } p || p.giantPartId == 0) return;
        UIGiantRequest.GiantPartsUp(giant.id, p.giantPartId);
    }

    /// <summary>A cost's details: an item to choose from opens its choice, any other its details; nothing before a row was selected.</summary>
    public void OnItem(GameObject clicked)
    {
        if (panel?.ItemOf(clicked) is not { } item) return;
        if (item.canUse == 2)
        {
            UIManager.Instance?.ShowPanel(EPanelID.ItemSelectUse, new PanelData(item, 0), null);
            return;
        }
        var at = clicked.transform.UIPosition();
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ItemDetails,
            new PanelData(new UIBagItemDetailsData(item, new System.Numerics.Vector2(at.X, at.Y), new System.Numerics.Vector2(10, 0))));
    }
}
