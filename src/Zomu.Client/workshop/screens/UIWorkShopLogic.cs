/*
 * Connects the workshop panel to the rest of the client through messages. InitPanel gives the
 * panel's button delegates their actions, most of which open another view, and pairs workshop
 * messages with the panel methods that redraw it. The panel receives the means to start and stop
 * listening as two delegates.
 */
namespace Zomu.Client.Giant;

/// <summary>The workshop screen's logic: its buttons and the workshop's events while it is shown.</summary>
public sealed class UIWorkShopLogic : UIBaseLogic<UIWorkShopPanel>
{
    /// <summary>The rules page's title and text keys.</summary>
    public const string RuleKeys = "UI_WF_Rule|UI_WF_Rulesay";

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnFriend = _ => p.FriendButton();
        p.OnShop = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Shop, new PanelData(UIShopTab.Food));
        p.OnUse = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CardLibrary);
        p.OnCooking = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Cooking);
        p.OnRule = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.WorkShop_Rule, new PanelData(RuleKeys));
        p.OnLog = _ => UIWorkShopRequest.GetWorkShopEvent();
        // Each type argument must match what is posted: a friend cell posts GoTo_Friend_WorkShop
        // with its FriendWorkShopRecord, which GoFriendWorkShop takes.
        var observers = new MessageObservers()
            .On(EMessage.Refresh_Friend, p.OpenFriend)
            .On<UIWorkShopRecords.FriendWorkShopRecord>(EMessage.GoTo_Friend_WorkShop, p.GoFriendWorkShop)
            .On<int>(EMessage.Refresh_Machine, p.RefreshMachineItem)
            .On(EMessage.BuyAccelerate, p.ChangeNum)
            .On<long, int>(EMessage.Refresh_Friend_Machine, p.RefreshFriendMachineItem)
            .On(EMessage.Back_My_WorkShop, p.RefreshMyWorkShop)
            .On(EMessage.Refresh_HelpTimess, p.ChangeHelpTimes);
        // Both delegates come from the same observers object, so the set that stops listening is
        // the one that started.
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
    }
}
