using Zomu.Client.UI.Framework;

namespace Zomu.Client.City;

/// <summary>The top bar's logic: what each of its buttons does, and the back rule of the back button.</summary>
public sealed class UIMainTopLogic : UIBaseLogic<UiMainTopPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnBackBtn = _ => OnBack();
        p.OnHomeBtn = _ => UIManager.Instance?.BackHome();
        p.OnShowCard = _ => Open(EPanelID.CardLibrary);
        p.OnShowBag = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Bag, new PanelData(false));
        p.OnShowEquip = _ => Open(EPanelID.Equip);
        p.OnGiantBtn = _ =>
        {
            UIGiantDataMgr.instance.giantEBattleType = GiantEBattleType.Giant;
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Giant, new PanelData(false));
        };
        p.OnShowChat = _ => Open(EPanelID.Chat);
        p.OnSetting = _ => Open(EPanelID.Setting);
        p.OnVIP = _ => JumpMapper.Jump(ModuleType.Shop_VIP, 1, null);
        p.OnTaskMission = _ => Open(EPanelID.Achievement);
        p.OnPokedex = _ =>
        {
            // the top bar opens the book on all careers; a jump keeps the tab shown last
            UIPokedexPanel.Careertype = EUICareerType.All;
            Open(EPanelID.Pokedex);
        };
        p.OnAddGold = _ => Open(EPanelID.BuyCoin);
        p.OnAddDiamond = _ => JumpMapper.Jump(ModuleType.RechargeShop, 1, null);
        p.OnAddFenMoney = _ => JumpMapper.Jump(ModuleType.RechargeShop, 0, null);
        p.OnAddCoupons = _ => Open(EPanelID.BuyAndUsePower);
        p.OnFriendBtn = _ => UIFriendRequest.GetFriendList();
        p.OnMailBtn = _ => Open(EPanelID.Mail);
    }

    /// <summary>Back from where the player stands: a friend's workshop, the shop's pages, a building copy, a codex entry, else the last screen.</summary>
    public static void OnBack()
    {
        var ui = UIManager.Instance;
        bool Showing(EPanelID id) => ui?.IsOnShowing(id) == true;
        if (UIWorkShopDataMgr.isFriend)
        {
            UIWorkShopDataMgr.isFriend = false;
            MessageCenter.PostMessage(EMessage.Back_My_WorkShop);
        }
        else if (Showing(EPanelID.ChoukaPreview))
        {
            Open(EPanelID.TopupAndShop);
            Hide(EPanelID.ChoukaPreview);
        }
        else if (Showing(EPanelID.TopupAndShop))
        {
            Hide(EPanelID.TopupAndShop);
        }
        else if (Showing(EPanelID.MyBuildCopy))
        {
            UIPanelWaiting.ShowPanel(EPanelID.BuildingEMU);
            Hide(EPanelID.MyBuildCopy);
        }
        else if (Showing(EPanelID.PokedexInfo))
        {
            Open(EPanelID.Pokedex);
            Hide(EPanelID.PokedexInfo);
        }
        else
        {
            ui?.BackNavigation();
        }
    }

    private static void Open(EPanelID id) => MessageCenter.PostMessage(EMessage.Open_View, id);

    private static void Hide(EPanelID id) => MessageCenter.PostMessage(EMessage.Hide_View, id);
}
