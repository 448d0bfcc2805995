using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The playback timeline of a skill.</summary>
public class SkillEffectCfg : ICfg
{
    public int id;

    /// <summary>Animations and effects on the caster and the target at the start.</summary>
    public string startSelfAnim = string.Empty;

    public string startSelfFx = string.Empty;
    public string startTargetAnim = string.Empty;
    public string startTargetFx = string.Empty;

    /// <summary>1: the skill sends a projectile.</summary>
    public int fly;

    public string flyFx = string.Empty;

    /// <summary>Times are seconds of the scaled battle clock.</summary>
    public float flyTriggerTime;

    public float flySpeed;
    public string flyExplosionFx = string.Empty;
    public float damageTriggerTime;
    public float evaTriggerTime;
    public float evaInterval;
    public float hitTriggerTime;
    public float hitInterval;
    public string hitFx = string.Empty;
    public string startSound = string.Empty;

    /// <summary>1: the target plays its hit animation.</summary>
    public int hitAnim;

    public string hitSound = string.Empty;
    public float preSkillInterval;
    public float postSkillInterval;
    public string cameraAnim = string.Empty;

    /// <summary>Weapon models and the bones they are attached to.</summary>
    public string weapon1 = string.Empty;

    public string skeleton1 = string.Empty;
    public string weapon2 = string.Empty;
    public string skeleton2 = string.Empty;

    /// <summary>Total play time of the skill.</summary>
    public float skillOutTime;

    public bool isFly => fly == 1;

    public bool hasHit => hitAnim == 1;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        startSelfAnim = cells[1];
        startSelfFx = cells[2];
        startTargetAnim = cells[3];
        startTargetFx = cells[4];
        fly = TableToType.ToInt(cells[5]);
        flyFx = cells[6];
        flyTriggerTime = TableToType.ToFloat(cells[7]);
        flySpeed = TableToType.ToFloat(cells[8]);
        flyExplosionFx = cells[9];
        damageTriggerTime = TableToType.ToFloat(cells[10]);
        evaTriggerTime = TableToType.ToFloat(cells[11]);
        evaInterval = TableToType.ToFloat(cells[12]);
        hitTriggerTime = TableToType.ToFloat(cells[13]);
        hitInterval = TableToType.ToFloat(cells[14]);
        hitFx = cells[15];
        startSound = cells[16];
        hitAnim = TableToType.ToInt(cells[17]);
        hitSound = cells[18];
        preSkillInterval = TableToType.ToFloat(cells[19]);
        postSkillInterval = TableToType.ToFloat(cells[20]);
        cameraAnim = cells[21];
        weapon1 = cells[22];
        skeleton1 = cells[23];
        weapon2 = cells[24];
        skeleton2 = cells[25];
        skillOutTime = TableToType.ToFloat(cells[26]);
    }
}
