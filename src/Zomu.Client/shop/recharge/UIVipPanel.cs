using Zomu.Client.Resources.Assets;

namespace Zomu.Client.Shop;

/// <summary>
/// The VIP page of the custom activity pages: built on the page's own object, it opens on the player's level with its
/// buttons bound, its bar on the player's progress to the next level, and follows the VIP events while it is shown.
/// </summary>
public sealed class UIVipPanel : VipPageView
{
    private readonly MessageObservers _observers;
    private bool _listening;

    public UIVipPanel(GameObject go)
        : base(go)
    {
        _observers = new MessageObservers()
            .On(EMessage.VIPLevel_Refresh, RefreshVipLevel)
            .On(EMessage.VIP_BuyGift_Success, UpdateBuyBtn);
        ShowPage();
        AddDelegate();
    }

    /// <summary>Kept for the page's callers; nothing sets it.</summary>
    public int Trash { get; }

    protected override bool FollowsShownLevel => false;

    /// <summary>Shows or hides the page; shown, it follows the VIP level and gift events.</summary>
    public void SetActive(bool active)
    {
        if (go) go.SetActive(active);
        if (active) AddMessage();
    }

    public void AddMessage()
    {
        if (_listening) return;
        _observers.Listen();
        _listening = true;
    }

    /// <summary>Leaving the page drops the events and lets go of what nothing holds any more.</summary>
    public void OnLeave()
    {
        _observers.StopListening();
        _listening = false;
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    public override void UpdateView()
    {
        SetActive(true);
        ShowPage();
    }
}
