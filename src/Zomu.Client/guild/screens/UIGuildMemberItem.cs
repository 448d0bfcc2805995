using System.Globalization;

namespace Zomu.Client.Guild;

/// <summary>
/// One member of the hub's list: head, name, level, rank, contribution and, while offline, the time since logout;
/// the officer's management button and the add-friend button. Holding the head shows the member's usual cards.
/// </summary>
public sealed class UIGuildMemberItem : GridPartItem, IReleasable
{
    public UIGuildRecords.GuildMemberRecord? CurData;
    public UITexture? HeadIcon;
    public UILabel? memberName;
    public UILabel? memberLevel;
    public UILabel? memberzhiwu;
    public UILabel? memberGongxian;
    public UILabel? FriendOfflineTime;
    public GameObject? Btn_Management;
    public GameObject? Btn_AddFriend;

    private UIGuildPanel? Hub => parentPanel as UIGuildPanel;

    /// <summary>Whether a player of rank <paramref name="me"/> may open the management popup of a member of rank <paramref name="member"/>.</summary>
    public static bool ShowsManagement(GuildPosition me, GuildPosition member) =>
        (me == GuildPosition.PRESIDENT && member != GuildPosition.PRESIDENT) || (me == GuildPosition.ELDERS && member == GuildPosition.MEMENBER);

    /// <summary>A player may be asked to be a friend unless he is one already or is the player himself.</summary>
    public static bool CanAddFriend(long playerId) =>
        playerId != 0 && playerId != (PlayerData.playerVo?.guid ?? 0) && !UIFriendDataMgr.instance.IsFriend(playerId);

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        HeadIcon = go.FindThenScript<UITexture>("HeadIcon");
        memberName = go.FindThenScript<UILabel>("memberName");
        memberLevel = go.FindThenScript<UILabel>("memberLevel");
        memberzhiwu = go.FindThenScript<UILabel>("memberzhiwu");
        memberGongxian = go.FindThenScript<UILabel>("memberGongxian");
        FriendOfflineTime = go.FindThenScript<UILabel>("FriendOfflineTime");
        Btn_Management = go.FindCom("Btn_Management");
        Btn_AddFriend = go.FindCom("Btn_AddFriend");
        if (Btn_Management != null) MyEventListener.Get(Btn_Management).onClick = _ => OpenManagement();
        if (Btn_AddFriend != null) MyEventListener.Get(Btn_AddFriend).onClick = _ => AddFriend();
        if (HeadIcon != null) MyEventListener.Get(HeadIcon.gameObject).onPress = (_, down) => Hub?.ShowCards(this, down);
    }

    public override void UpdateItem(object? itemData)
    {
        CurData = itemData as UIGuildRecords.GuildMemberRecord;
        if (CurData?.infoVo is not { } info)
        {
            OutLog.LogWarning("guild hub: a member without a profile is left out of the list");
            gameObject?.SetActive(false);
            return;
        }
        gameObject?.SetActive(true);
        FriendOfflineTime?.gameObject.SetActive(!info.isOnline);
        if (!info.isOnline && FriendOfflineTime != null) FriendOfflineTime.text = UIFriendUtil.GetOutLineString(info.leaveGameTime);
        if (HeadIcon != null)
        {
            HeadIcon.mainTexture = UIPlayerFaceItem.IsIconName(info.icon) ? AssetMgr.LoadIcon(info.icon!) : null;
            if (HeadIcon.mainTexture == null && !string.IsNullOrEmpty(info.icon)) OutLog.LogWarning($"guild hub: member {info.playerId}'s head is no icon name; shown empty");
        }
        if (memberName != null) memberName.text = LabelTextUtil.Name(info.name);
        if (memberLevel != null) memberLevel.text = info.level.ToString(CultureInfo.InvariantCulture);
        if (memberzhiwu != null) memberzhiwu.text = UIGuildUtil.GetPosition(CurData.position);
        if (memberGongxian != null) memberGongxian.text = CurData.honor.ToString(CultureInfo.InvariantCulture);
        var me = (GuildPosition)(UIGuildDataMgr.instance.guildData?.myPosition ?? 0);
        Btn_Management?.SetActive(ShowsManagement(me, (GuildPosition)CurData.position));
        Btn_AddFriend?.SetActive(CanAddFriend(info.playerId));
    }

    private void OpenManagement()
    {
        if (CurData == null || Hub?.memberView is not { } view) return;
        view.OnManagementMember = this;
    }

    private void AddFriend()
    {
        // the list may be older than the friend list: both tests are made again at the tap
        if (CurData?.infoVo is not { } info || !CanAddFriend(info.playerId)) return;
        UIFriendRequest.SendRequest(info.playerId);
    }

    public void Dispose()
    {
        if (HeadIcon != null) HeadIcon.mainTexture = null;
        CurData = null;
    }
}
