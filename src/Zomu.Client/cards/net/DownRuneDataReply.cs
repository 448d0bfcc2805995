namespace Zomu.Client.Cards;

/// <summary>A rune taken out: the card's runes after it; only the result is read.</summary>
public class DownRuneDataReply : CommonResult
{
    public List<RuneData> crystalVos = new();
}
