/*
 * Draws the profile of the one player handed over as the panel's opening data. InitData stores
 * that record in friend and fills the elements found by OnBindPanelElements; the click handlers
 * and ToggleCards read friend later. The On... delegates are set from outside and must be in place
 * before AddDelegate attaches them to the buttons. Online state picks the marker, the grey head
 * and whether the logout time shows.
 */
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>
/// One player's profile: head, online state, name, level, time since logout, guild and VIP level; chat and remove
/// for a friend, and the most used cards for anyone.
/// </summary>
public sealed class UIFriendInfoPanel : UIBasePanel
{
    public VoidDelegate? OnClose;
    public VoidDelegate? OnChat;
    public VoidDelegate? OnRemove;
    public VoidDelegate? OnCards;

    public OtherPlayerRecord? friend;
    public UIFriendCardView? FriendCards;
    public UITexture? HeadIcon;
    public GameObject? Online;
    public GameObject? Offline;
    public UILabel? Name;
    public UILabel? Level;
    public UILabel? OffTime;
    public UILabel? Guild;
    public UILabel? Vip;
    public GameObject? ChatBtn;
    public GameObject? RemoveBtn;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        HeadIcon = gameObject.FindThenScript<UITexture>("HeadIcon");
        Online = gameObject.FindCom("Online");
        Offline = gameObject.FindCom("Offline");
        Name = gameObject.FindThenScript<UILabel>("Name");
        Level = gameObject.FindThenScript<UILabel>("Level");
        OffTime = gameObject.FindThenScript<UILabel>("OffTime");
        Guild = gameObject.FindThenScript<UILabel>("Guild");
        Vip = gameObject.FindThenScript<UILabel>("Vip");
        ChatBtn = gameObject.FindCom("ChatBtn");
        RemoveBtn = gameObject.FindCom("RemoveBtn");
        if (gameObject.FindCom("Cards") is { } cards) FriendCards = new UIFriendCardView(cards);
    }

    public override void AddDelegate()
    {
        Bind("CloseBtn", OnClose);
        Bind("ChatBtn", OnChat);
        Bind("RemoveBtn", OnRemove);
        Bind("CardsBtn", OnCards);
    }

    /// <summary>
    /// The delegate's value is captured here, so assigning an On... field after AddDelegate does
    /// not change what the button does. A path that is not found is skipped, and a null delegate
    /// makes the click do nothing.
    /// </summary>
    private void Bind(string path, VoidDelegate? click)
    {
        if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = g => click?.Invoke(g);
    }

    public override void InitData(PanelData? data)
    {
        // On missing data or another type it returns before any assignment, so friend and the
        // elements keep what they held.
        if (data?.data is not OtherPlayerRecord player)
        {
            OutLog.LogWarning("friend info: opened without a player; it shows nothing");
            return;
        }
        friend = player;
        // Each profile starts with the cards closed, so an earlier player's cards do not stay open
        // over this one.
        FriendCards?.Hide();
        if (HeadIcon != null)
        {
            ColorUtil.SetGray(HeadIcon, !player.isOnline);
            HeadIcon.mainTexture = UIPlayerFaceItem.IsIconName(player.icon) ? AssetMgr.LoadIcon(player.icon!) : null;
        }
        // Friendship is looked up in the cache once per opening; both buttons keep that answer
        // until InitData runs again.
        var isFriend = UIFriendDataMgr.instance.IsFriend(player.playerId);
        RemoveBtn?.SetActive(isFriend);
        ChatBtn?.SetActive(isFriend);
        Online?.SetActive(player.isOnline);
        Offline?.SetActive(!player.isOnline);
        LabelText.SetText(Name, LabelTextUtil.Name(player.name));
        LabelText.SetText(Level, UIFriendUtil.GetLevelString(player.level));
        OffTime?.gameObject.SetActive(!player.isOnline);
        if (!player.isOnline) LabelText.SetText(OffTime, UIFriendUtil.GetOutLineString(player.leaveGameTime));
        LabelText.SetText(Guild, UIFriendUtil.GetGuildString(player.guildName));
        LabelText.SetText(Vip, UIFriendUtil.GetVipLevelString(player.vipLevel));
    }

    /// <summary>
    /// Opening passes the current player's card list, or null when no player is set; closing only
    /// hides the view.
    /// </summary>
    public void ToggleCards()
    {
        if (FriendCards == null) return;
        if (FriendCards.onShow) FriendCards.Hide();
        else FriendCards.UpdateData(friend?.oftenCardList);
    }

    public override void OnHidePanel()
    {
        FriendCards?.Dispose();
        // Dropped before the release call, so the head element no longer refers to its texture
        // when unused assets are released.
        if (HeadIcon != null) HeadIcon.mainTexture = null;
        AssetMgr.instance.ReleaseUnusedAsset();
        base.OnHidePanel();
    }
}
