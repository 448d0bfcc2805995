namespace Zomu.Client.UI;

/// <summary>The ranked-arena sweep reply: the result and the ranked battles left.</summary>
public class RankedSweepReply : CommonResult
{
    public int restBattleCount;
}
