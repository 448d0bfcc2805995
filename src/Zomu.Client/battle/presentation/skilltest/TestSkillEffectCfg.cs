namespace Zomu.Client.Battle.Presentation;

/// <summary>A skill effect row made by hand in the skill-effect test scene; the same columns as the effect table's.</summary>
public sealed class TestSkillEffectCfg
{
    public int id;
    public string startSelfAnim = string.Empty;
    public string startSelfFx = string.Empty;
    public string startTargetAnim = string.Empty;
    public string startTargetFx = string.Empty;
    public int fly;
    public string flyFx = string.Empty;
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
    public int hitAnim;
    public string hitSound = string.Empty;
    public float preSkillInterval;
    public float postSkillInterval;
    public string cameraAnim = string.Empty;
    public string weapon1 = string.Empty;
    public string skeleton1 = string.Empty;
    public string weapon2 = string.Empty;
    public string skeleton2 = string.Empty;
    public float skillOutTime;

    public bool isFly => fly == 1;

    public bool hasHit => hitAnim == 1;
}
