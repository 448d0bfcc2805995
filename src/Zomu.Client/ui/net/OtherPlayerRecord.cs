using System.Text.Json.Serialization;

namespace Zomu.Client.UI;

/// <summary>The public summary of another player, as friend lists, guild applications and damage rankings send it.</summary>
public class OtherPlayerRecord
{
    public long playerId;
    public string? name;
    public string? icon;

    /// <summary>The texture of the player's title frame.</summary>
    public string? title;

    public int vipLevel;
    public int level;
    public bool isOnline;

    /// <summary>Server time of the last logout.</summary>
    public long leaveGameTime;

    /// <summary>Empty when the player has no guild.</summary>
    [JsonPropertyName("unionName")]
    public string? guildName;

    public List<PlayerCardRecord> oftenCardList = new();
}
