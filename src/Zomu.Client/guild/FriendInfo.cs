namespace Zomu.Client.Guild;

/// <summary>One friend: the profile, and whether today's stamina gift to him was given.</summary>
public sealed class FriendInfo
{
    public OtherInfoVo? playerInfoVo;
    public bool isAcceptStrength;
}
