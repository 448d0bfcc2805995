namespace Zomu.Client.Guild;

/// <summary>One friend as the friend list sends it.</summary>
public sealed class FriendInfo
{
    public OtherPlayerRecord? playerInfoVo;

    /// <summary>Today's stamina gift to this friend is given already.</summary>
    public bool isAcceptStrength;
}
