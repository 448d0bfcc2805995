namespace Zomu.Client.Giant;

/// <summary>The skills chosen for a giant: its troop id, then one skill id per slot in slot order.</summary>
public class GiantSkillArgs
{
    public long troopsId;
    public int _attackSkill;
    public int _activeSkill;
    public int _superSkill;
    public int _activeSpiritSkill;
    public int _activeSpiritSkill2;
    public int _activeSpiritSkill3;
}
