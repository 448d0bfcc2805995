namespace Zomu.Client.Cards;

/// <summary>A rune set: the card's runes after it; only the result is read.</summary>
public class UpRuneDataReply : CommonResult
{
    public List<RuneData> crystalVos = new();
}
