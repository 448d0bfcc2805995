namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// An attacker of the skill-effect test scene with the skill effect it plays: a row key whose row fills the fields
/// below when it exists, else the fields as set by hand.
/// </summary>
public class TestSkillConfig : TestSkillConfigBase
{
    /// <summary>Hit value: the defender evades when this is below a random integer from 0 to 9999.</summary>
    public int 命中值 = 10000;

    /// <summary>The key of the effect row that fills the fields below.</summary>
    public string 技能效果配置ID = string.Empty;

    public string 起手自身动作 = string.Empty;
    public string 起手自身特效 = string.Empty;
    public string 起手目标动作 = string.Empty;
    public string 起手目标特效 = string.Empty;
    public int 是否飞行;
    public string 飞行特效 = string.Empty;
    public float 飞行特效触发时间;
    public float 飞行速度;
    public string 爆炸特效 = string.Empty;
    public float 伤害触发时间;
    public float 闪避触发时间;
    public float 闪避持续时间;
    public float 受击触发时间;
    public float 受击持续时间;
    public string 受击特效 = string.Empty;
    public string 起手音效 = string.Empty;
    public int 命中受击动作;
    public string 受击音效 = string.Empty;
    public float 前置技能时间间隔;
    public float 后置技能时间间隔;
    public string 武器1 = string.Empty;
    public string 绑定骨骼1 = string.Empty;
    public string 武器2 = string.Empty;
    public string 绑定骨骼2 = string.Empty;

    /// <summary>Takes the 24 used columns of the effect row of <see cref="技能效果配置ID"/>; without such a row the fields stay.</summary>
    public void FillFromRow()
    {
        if (string.IsNullOrEmpty(技能效果配置ID) || SkillEffectCfgHelper.instance.GetCfg(技能效果配置ID) is not { } row) return;
        (起手自身动作, 起手自身特效, 起手目标动作, 起手目标特效) = (row.startSelfAnim, row.startSelfFx, row.startTargetAnim, row.startTargetFx);
        (是否飞行, 飞行特效, 飞行特效触发时间, 飞行速度, 爆炸特效) = (row.fly, row.flyFx, row.flyTriggerTime, row.flySpeed, row.flyExplosionFx);
        (伤害触发时间, 闪避触发时间, 闪避持续时间, 受击触发时间, 受击持续时间) = (row.damageTriggerTime, row.evaTriggerTime, row.evaInterval, row.hitTriggerTime, row.hitInterval);
        (受击特效, 起手音效, 命中受击动作, 受击音效) = (row.hitFx, row.startSound, row.hitAnim, row.hitSound);
        (前置技能时间间隔, 后置技能时间间隔) = (row.preSkillInterval, row.postSkillInterval);
        (武器1, 绑定骨骼1, 武器2, 绑定骨骼2) = (row.weapon1, row.skeleton1, row.weapon2, row.skeleton2);
    }

    /// <summary>The effect record the fields make.</summary>
    public TestSkillEffectCfg Effect() => new()
    {
        startSelfAnim = 起手自身动作,
        startSelfFx = 起手自身特效,
        startTargetAnim = 起手目标动作,
        startTargetFx = 起手目标特效,
        fly = 是否飞行,
        flyFx = 飞行特效,
        flyTriggerTime = 飞行特效触发时间,
        flySpeed = 飞行速度,
        flyExplosionFx = 爆炸特效,
        damageTriggerTime = 伤害触发时间,
        evaTriggerTime = 闪避触发时间,
        evaInterval = 闪避持续时间,
        hitTriggerTime = 受击触发时间,
        hitInterval = 受击持续时间,
        hitFx = 受击特效,
        startSound = 起手音效,
        hitAnim = 命中受击动作,
        hitSound = 受击音效,
        preSkillInterval = 前置技能时间间隔,
        postSkillInterval = 后置技能时间间隔,
        weapon1 = 武器1,
        skeleton1 = 绑定骨骼1,
        weapon2 = 武器2,
        skeleton2 = 绑定骨骼2,
    };
}
