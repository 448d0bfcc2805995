using System.Text.Json.Serialization;

namespace Zomu.Client.Cards;

/// <summary>A rune taken out: the card's runes after it; only the result is read.</summary>
public class DownRuneDataReply : CommonResult
{
    [JsonPropertyName("crystalVos")]
    public List<RuneData> runeVos = new();
}
