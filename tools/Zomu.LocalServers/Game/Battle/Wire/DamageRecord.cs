namespace Zomu.LocalServers.Game;

/// <summary>One card's state after a hit; the misspelt key is the client's.</summary>
public sealed class DamageRecord
{
    public int groupId;
    public long cardId;
    public int skillId;
    public long Absorbamage;
    public long maxHp;
    public int maxMp;

    /// <summary>HP the hit took; positive is damage.</summary>
    public long dhp;

    /// <summary>HP after the hit; the client reads it as 32 bits, beside the 64-bit maximum.</summary>
    public int hp;

    public int mp;
    public int rage;
    public int sp;
    public List<long> bhp = new();
    public bool crit;
    public bool eva;
    public List<int> buffList = new();
    public int restrainType;
}
