namespace Zomu.LocalServers.Game;

/// <summary>The notice rows of the events this server writes in a guild's log (the client's content has their texts).</summary>
public static class GuildNotices
{
    public const int Founded = 201;
    public const int Joined = 202;
    public const int Left = 203;
    public const int Kicked = 204;
    public const int Promoted = 205;
    public const int Demoted = 206;
    public const int Transferred = 207;
    public const int NoticeChanged = 208;
    public const int IconChanged = 209;
    public const int LevelUp = 210;
    public const int ConditionChanged = 211;

    /// <summary>A player's name as a parameter of the log.</summary>
    public static string Name(string name) => "0:" + name;
}
