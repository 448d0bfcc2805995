namespace Zomu.Client.Giant;

/// <summary>
/// The player's workshop, the friends' workshops and the log as the server last sent them; replies and pushes put
/// the machines they carry into these lists in place, so the cells showing them see the change. Dropped at a forced
/// logout.
/// </summary>
public sealed class UIWorkShopDataMgr : PureSingletonForcible<UIWorkShopDataMgr>
{
    private bool _boo;
    private bool _isFriend;

    /// <summary>The own workshop; none until it arrives.</summary>
    public UIWorkShopRecords.GetWorkShopInfoReply? workShopInfo;

    /// <summary>The friends' workshops; none until the drawer first asked for them.</summary>
    public UIWorkShopRecords.GetFriendWorkShopListReply? friendInfo;

    public UIWorkShopRecords.GetWorkShopEventsReply? recordInfo;

    /// <summary>The own machine the material panel fills.</summary>
    public int MachineID;

    /// <summary>The next workshop reply opens the workshop screen (a jump asked for it).</summary>
    public static bool boo
    {
        get => instance._boo;
        set => instance._boo = value;
    }

    /// <summary>The player is visiting a friend's workshop; the top bar's back button returns to their own.</summary>
    public static bool isFriend
    {
        get => instance._isFriend;
        set => instance._isFriend = value;
    }

    private static long OwnId => PlayerData.playerVo?.guid ?? 0;

    public void GetWorkShop(UIWorkShopRecords.GetWorkShopInfoReply vo)
    {
        workShopInfo = vo;
        MessageCenter.PostMessage(EMessage.RedPoint_WorkShop_Check);
        if (!_boo) return;
        _boo = false;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.WorkShop);
    }

    public void GetFriendWorkShop(UIWorkShopRecords.GetFriendWorkShopListReply vo)
    {
        friendInfo = vo;
        MessageCenter.PostMessage(EMessage.Refresh_Friend);
    }

    public void GetWorkShopRecord(UIWorkShopRecords.GetWorkShopEventsReply vo)
    {
        recordInfo = vo;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.WorkShop_Event);
    }

    /// <summary>
    /// Puts <paramref name="vo"/> in place of the own machine of its number and owner; true when there was one. A
    /// machine the list does not hold changes nothing and tells nobody.
    /// </summary>
    public bool ReplaceMachine(UIWorkShopRecords.MachineRecord? vo)
    {
        if (vo == null || workShopInfo == null) return false;
        var index = workShopInfo.machineList.FindIndex(m => m != null && m.machineId == vo.machineId && m.playerId == vo.playerId);
        if (index < 0) return false;
        workShopInfo.machineList[index] = vo;
        MessageCenter.PostMessage(EMessage.Refresh_Machine, vo.machineId);
        return true;
    }

    /// <summary>A help the player gave: the helper's id joins the machine's helpers.</summary>
    public void RefreshHelpFriendPanel(UIWorkShopRecords.MachineRecord vo)
    {
        PutFriendMachine(vo, vo.helpedPlayerList);
        MessageCenter.PostMessage(EMessage.Refresh_HelpTimess);
    }

    /// <summary>A steal the player made: the thief's id joins the machine's thieves.</summary>
    public void RefreshStealFriendPanel(UIWorkShopRecords.MachineRecord vo) => PutFriendMachine(vo, vo.stealedPlayerList);

    /// <summary>A friend's machine the server changed; nothing while no friends' list has arrived.</summary>
    public void RefreshFriendPanel(UIWorkShopRecords.MachineRecord vo)
    {
        if (friendInfo?.friendWorkShops == null) return;
        PutFriendMachine(vo, null);
    }

    private void PutFriendMachine(UIWorkShopRecords.MachineRecord vo, List<long>? joined)
    {
        // a friend is known only by the owner of its machines, so a workshop without machines cannot be matched
        foreach (var shop in friendInfo?.friendWorkShops ?? [])
        {
            if (shop?.machineList is not { Count: > 0 } machines || machines[0]?.playerId != vo.playerId) continue;
            var index = machines.FindIndex(m => m != null && m.machineId == vo.machineId);
            if (index >= 0) machines[index] = vo;
        }
        // listed even when the server already lists the player, as the server's list is its own
        joined?.Add(OwnId);
        MessageCenter.PostMessage(EMessage.Refresh_Friend_Machine, vo.playerId, vo.machineId);
    }

    /// <summary>Some machine holds a product that was ready before now, whatever its state.</summary>
    public bool GetRedPoint() =>
        workShopInfo != null && workShopInfo.machineList.Exists(m => m?.currProductVo is { } p && TimerManager.serviceTime > p.finishTime);
}
