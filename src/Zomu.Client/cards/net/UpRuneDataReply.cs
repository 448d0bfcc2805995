using System.Text.Json.Serialization;

namespace Zomu.Client.Cards;

/// <summary>A rune set: the card's runes after it; only the result is read.</summary>
public class UpRuneDataReply : CommonResult
{
    [JsonPropertyName("crystalVos")]
    public List<RuneData> runeVos = new();
}
