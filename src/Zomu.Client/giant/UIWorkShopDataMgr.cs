namespace Zomu.Client.Giant;

/// <summary>The player's workshop; dropped at a forced logout.</summary>
public sealed class UIWorkShopDataMgr : PureSingletonForcible<UIWorkShopDataMgr>
{
    private bool _boo;
    private bool _isFriend;

    /// <summary>The own workshop; none until it arrives.</summary>
    public UIWorkShopNetVo.WorkShopInfoSVo? workShopInfo;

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

    /// <summary>Some machine holds a product that was ready before now.</summary>
    public bool GetRedPoint() =>
        workShopInfo != null && workShopInfo.machineList.Exists(m => m.currProductVo is { } p && p.finishTime < TimerManager.serviceTime);
}
