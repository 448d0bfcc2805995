namespace Zomu.Client.Guild;

/// <summary>What a row's two buttons show in a mode: each one's text key (none when hidden) and whether the second is greyed.</summary>
public readonly record struct UIFriendRowButtons(string? Btn1, string? Btn2, bool Btn2Grey)
{
    /// <summary>Friendly battles need both players at this level.</summary>
    public const int PkLevel = 15;

    /// <summary>The buttons of a row; none for a mode rows do not take.</summary>
    public static UIFriendRowButtons? Of(UIFriendView mode, OtherPlayerRecord profile, FriendInfo? friend, int myLevel) => mode switch
    {
        UIFriendView.MyFriend => new UIFriendRowButtons(
            profile.level >= PkLevel && myLevel >= PkLevel ? "ui_friend_fight" : null, "ui_friend_PowerSend", friend?.isAcceptStrength ?? false),
        UIFriendView.RecommendFriend => new UIFriendRowButtons(null, UIFriendDataMgr.instance.IsFriend(profile.playerId) ? null : "ui_friend_AddSend", false),
        UIFriendView.MyApplication => new UIFriendRowButtons("ui_friend_RejectBtn", "ui_friend_AgreeBtn", false),
        _ => null,
    };
}
