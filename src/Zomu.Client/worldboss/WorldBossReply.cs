namespace Zomu.Client.Giant;

/// <summary>The world-boss info reply: every boss with its window and HP, and the player's fight counts.</summary>
public class WorldBossReply : CommonResult
{
    public List<BossInfo> bossInfo = new();

    /// <summary>Extra fights bought so far.</summary>
    public int buyBossCount;

    /// <summary>Fights left.</summary>
    public int freeBossCount;
}
