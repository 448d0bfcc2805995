namespace Zomu.Client.Arena;

/// <summary>
/// The arena main screen's logic: the screen always opens on fresh arena state, so an open asks for it and shows the
/// screen once it has arrived; a refused answer leaves the open pending for the next state that comes.
/// </summary>
public sealed class UIArenaLogic : UIBaseLogic<UIArenaPanel>
{
    public bool waiting;
    public Handler? callHandler;

    public override void Show(EPanelID id, PanelData? data, bool repeatShow)
    {
        if (callHandler != null) MessageCenter.RemoveMessage(EMessage.JJC_Update_Info, callHandler);
        waiting = true;
        Handler handler = null!;
        handler = () =>
        {
            if (!waiting) return;
            waiting = false;
            MessageCenter.RemoveMessage(EMessage.JJC_Update_Info, handler);
            callHandler = null;
            base.Show(id, data, false);
        };
        callHandler = handler;
        MessageCenter.AddMessage(EMessage.JJC_Update_Info, handler);
        UIArenaRequest.GetArenaInfo();
    }

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        var observers = new MessageObservers()
            .On(EMessage.JJC_Update_Reward, p.RefreshBox)
            .On(EMessage.Medal_Refresh, p.RefreshMedal);
        p.AddObserver = observers.Listen;
        p.RemoveObserver = observers.StopListening;
        p.OnIntoBattle = _ =>
        {
            if (!UIArenaDataMgr.ArenaIsStart())
            {
                UIDialog.JustShowText(Language.text("error_realtime_arena_is_not_open"));
                return;
            }
            UIPresetTeamMgr.instance.battleType = EBattleType.JJC;
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PresetTeam);
        };
        p.OnShop = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Shop, new PanelData(UIShopTab.Tactics));
        p.OnRecord = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.JJCBattlefield);
        p.OnRule = _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.JJCRule);
        p.OnRank = _ =>
        {
            UIArenaRequest.GetArenaRank();
            OpenViewMgr.instance.AddView(EPanelID.JJCRank, null);
        };
        p.OnGetBox = _ => p.ClaimBox();
    }
}
