namespace Zomu.Client.Giant;

/// <summary>One world boss as the server lists it; its HP is the boss's current one, shared by every player.</summary>
public class BoosInfo
{
    public int id;
    public long levelTime;
    public bool isOpen;
    public int level;
    public long bossHp;
    public long cd;
}
