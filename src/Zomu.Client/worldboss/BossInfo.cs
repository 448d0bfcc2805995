namespace Zomu.Client.Giant;

/// <summary>One world boss as the server lists it; its HP is the boss's current one, shared by every player.</summary>
public class BossInfo
{
    public int id;

    /// <summary>When the boss leaves (ms, server clock); the world-boss screen counts down to it.</summary>
    public long levelTime;

    public bool isOpen;
    public int level;
    public long bossHp;
    public long cd;

    /// <summary>The boss's table row, looked up at each read; none for a boss the table lacks.</summary>
    public WorldBossCfg? cfg => WorldBossCfgHelper.instance.GetCfg(id);
}
