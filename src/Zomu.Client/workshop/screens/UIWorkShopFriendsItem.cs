namespace Zomu.Client.Giant;

/// <summary>One friend of the workshop's drawer: the friend's name, marked where a steal or else a help is possible.</summary>
public sealed class UIWorkShopFriendsItem : GridPartItem
{
    public UILabel? name;
    public UIWorkShopRecords.FriendWorkShopRecord? friendVo;
    public GameObject? canHelp;
    public GameObject? canSteal;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        name = go.FindThenScript<UILabel>("Name");
        canHelp = go.FindCom("CanHelp");
        canSteal = go.FindCom("CanSteal");
        MyEventListener.Get(go).onClick = _ => OnClick();
    }

    /// <summary>
    /// Whether the player may steal from or help at this friend's workshop: a finished product below two steals that
    /// the player has not stolen from, or a running one the player has not helped while helps are left.
    /// </summary>
    public static (bool help, bool steal) Marks(UIWorkShopRecords.FriendWorkShopRecord vo, long ownId, int helpsLeft, long now)
    {
        ArgumentNullException.ThrowIfNull(vo);
        bool help = false, steal = false;
        foreach (var m in vo.machineList)
        {
            if (m is not { status: 1, currProductVo: { } product }) continue;
            if (now >= product.finishTime)
            {
                if (m.stealedCounts < 2 && !m.stealedPlayerList.Contains(ownId)) steal = true;
            }
            else if (helpsLeft > 0 && !m.helpedPlayerList.Contains(ownId))
            {
                help = true;
            }
        }
        return (help && !steal, steal);
    }

    public override void UpdateItem(object? itemData)
    {
        friendVo = itemData as UIWorkShopRecords.FriendWorkShopRecord;
        if (gameObject != null) gameObject.name = "PART_WS_Friends" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (friendVo == null) return;
        LabelText.SetText(name, LabelTextUtil.Escape(friendVo.friendName));
        var (help, steal) = Marks(friendVo, PlayerData.playerVo?.guid ?? 0, UIWorkShopDataMgr.instance.workShopInfo?.restHelpNum ?? 0, TimerManager.serviceTime);
        canHelp?.SetActive(help);
        canSteal?.SetActive(steal);
    }

    private void OnClick()
    {
        if (friendVo == null) return;
        UIWorkShopDataMgr.isFriend = true;
        MessageCenter.PostMessage(EMessage.GoTo_Friend_WorkShop, friendVo);
    }
}
