namespace Zomu.LocalServers.Game;

/// <summary>
/// What a skill use does: its costs, the HP each target loses or gains (as the script fixes it, else for a hostile
/// target by the stand-in's own rule with every draw from the battle's generator), the script's second strike and
/// counterattack, rage for striking, being struck and killing, the skill's buff, and the attack push that tells it,
/// with every card's state after the hit.
/// </summary>
public static class BattleStrike
{
    public static CardAttackPush Resolve(BattleField field, BattleUnit attacker, BattleSkill skill, int slotType, List<BattleUnit> targets)
    {
        var (strike, followUp, followed) = Strike(field, attacker, skill, slotType, targets);
        var push = new CardAttackPush
        {
            attackGroupId = attacker.Card.groupId,
            mainAttackCardId = attacker.Card.cardId,
            attackSkillType = slotType,
            attackSVolist = [strike],
        };
        if (followUp != null) FollowUp(field, push, attacker, followed!, skill, followUp);
        return push;
    }

    /// <summary>
    /// A merge: the acting card and then each partner strike the same targets with their own merge skills, one entry
    /// each, every entry's HP following the one before it; a target an earlier entry killed is not struck again.
    /// </summary>
    public static CardAttackPush ResolveMerge(BattleField field, List<(BattleUnit unit, BattleSkill skill)> attackers, int slotType, List<BattleUnit> targets)
    {
        var sponsor = attackers[0].unit;
        var push = new CardAttackPush { attackGroupId = sponsor.Card.groupId, mainAttackCardId = sponsor.Card.cardId, attackSkillType = slotType };
        foreach (var (unit, skill) in attackers)
            push.attackSVolist.Add(Strike(field, unit, skill, slotType, targets.FindAll(t => t.Alive)).strike);
        return push;
    }

    private static (SingleAttackRecord strike, BattleScriptOutcome? followUp, BattleUnit? followed) Strike(BattleField field, BattleUnit attacker, BattleSkill skill, int slotType, List<BattleUnit> targets)
    {
        var content = field.Content;
        var a = attacker.Card;
        a.mp -= skill.CostMp;
        a.rage -= skill.CostRage;
        a.sp -= skill.CostSp;
        if (!a.usedSkills.Contains(slotType)) a.usedSkills.Add(slotType);
        if (attacker.Moved) attacker.SkillSinceMove = true;
        if (skill.EndsAction) attacker.ActionEnded = true;

        var entries = new List<DamageRecord>();
        var struck = false;
        BattleScriptOutcome? followUp = null;
        BattleUnit? followed = null;
        foreach (var target in targets)
        {
            var hostile = target.EnemySide != attacker.EnemySide;
            var (dhp, crit, eva, bhp, absorb, rule) = Hit(field, attacker, target, skill, hostile);
            struck |= Take(field, attacker, target, dhp + bhp.Sum());
            if (!eva && skill.StatePlus != 0 && target.Alive && content.Buff(skill.StatePlus) != null && Chance(field, skill.Prob))
                target.AddBuff(skill.StatePlus, content);
            Clamp(target);
            var entry = State(target, skill.Id, dhp, crit, eva, hostile ? Restrain(attacker.Row.Element, target.Row.Element).type : 0);
            entry.bhp = bhp;
            entry.Absorbamage = absorb;
            entries.Add(entry);
            if (followUp == null && hostile && rule is { second: not null } or { counter: not null })
            {
                followUp = rule;
                followed = target;
            }
        }
        if (struck) a.rage += content.AttackerRage;
        Clamp(attacker);
        return (new SingleAttackRecord { attackDamgeVo = State(attacker, skill.Id, 0, false, false, 0), defenDamageVos = entries }, followUp, followed);
    }

    /// <summary>
    /// The script's second strike and counterattack on one target: the second only while the target lives, the
    /// counter only while both do. Each record carries the striker's state and the struck card's after the blow.
    /// </summary>
    private static void FollowUp(BattleField field, CardAttackPush push, BattleUnit attacker, BattleUnit target, BattleSkill skill, BattleScriptOutcome rule)
    {
        var element = Restrain(attacker.Row.Element, target.Row.Element).type;
        if (rule.second is { } second && target.Alive)
        {
            Take(field, attacker, target, second);
            Clamp(target);
            push.secondAttack = State(attacker, skill.Id, 0, false, false, 0);
            push.secondDfDamageVos = [State(target, skill.Id, second, false, false, element)];
        }
        if (rule.counter is { } counter && target.Alive && attacker.Alive)
        {
            var counterSkill = target.Slot(1)?.id ?? 0;
            Take(field, target, attacker, counter);
            Clamp(attacker);
            push.counterattack = State(target, counterSkill, 0, false, false, 0);
            push.counterDfDamageVos = [State(attacker, counterSkill, counter, false, false, Restrain(target.Row.Element, attacker.Row.Element).type)];
        }
    }

    /// <summary>HP taken (or given back, when negative) within 0..maxHp, with the rage of a hit; true when it hurt.</summary>
    private static bool Take(BattleField field, BattleUnit striker, BattleUnit target, long loss)
    {
        var content = field.Content;
        if (loss < 0)
        {
            target.Card.hp = Math.Min(target.Card.maxHp, target.Card.hp - loss);
            return false;
        }
        if (loss == 0) return false;
        target.Card.hp = Math.Max(0, target.Card.hp - loss);
        target.Card.rage += content.DefenderRage;
        if (target.Card.hp == 0) striker.Card.rage += content.KillerRage;
        return true;
    }

    /// <summary>
    /// The element relation of a hit and its bonus: water over fire over wood over thunder over water, light and
    /// dark over each other; the restrained side loses as much as the other gains.
    /// </summary>
    public static (int type, int sign) Restrain(int attacker, int target) => (attacker, target) switch
    {
        (1, 2) => (1, 1),
        (2, 3) => (2, 1),
        (3, 4) => (3, 1),
        (4, 1) => (4, 1),
        (6, 5) => (5, 1),
        (5, 6) => (6, 1),
        (2, 1) or (3, 2) or (4, 3) or (1, 4) => (0, -1),
        _ => (0, 0),
    };

    /// <summary>
    /// The outcome that decides this hit: each rule of one use counts the hits it names and decides only its own,
    /// so every rule that names the hit counts it, whichever decides.
    /// </summary>
    public static BattleScriptOutcome? Fixed(BattleField field, BattleUnit attacker, BattleUnit target, int skillId)
    {
        BattleScriptOutcome? decided = null;
        var friendly = attacker.EnemySide == target.EnemySide;
        foreach (var o in field.Script.outcomes)
        {
            if ((o.heal > 0) != friendly || (o.skill != 0 && o.skill != skillId) || !Names(o.attacker, attacker) || !Names(o.target, target)) continue;
            var hits = field.OutcomeHits.GetValueOrDefault(o) + 1;
            field.OutcomeHits[o] = hits;
            if (decided == null && (o.use == 0 || o.use == hits)) decided = o;
        }
        return decided;
    }

    private static bool Names(string who, BattleUnit unit) => who switch
    {
        "*" => true,
        "ours" => !unit.EnemySide,
        "enemy" => unit.EnemySide,
        _ => unit.Card.alias == who,
    };

    private static (long dhp, bool crit, bool eva, List<long> bhp, long absorb, BattleScriptOutcome? rule) Hit(BattleField field, BattleUnit attacker, BattleUnit target, BattleSkill skill, bool hostile)
    {
        if (Fixed(field, attacker, target, skill.Id) is { } rule)
            return !hostile ? (-rule.heal, false, false, new List<long>(), 0, rule) : rule.eva ? (0, false, true, new List<long>(), 0, rule) : (rule.dhp, rule.crit, false, [.. rule.bhp], rule.absorb, rule);
        if (!hostile) return (0, false, false, new List<long>(), 0, null);
        var (dhp, crit, eva) = Drawn(field, attacker, target, skill);
        return (dhp, crit, eva, new List<long>(), 0, null);
    }

    private static (long dhp, bool crit, bool eva) Drawn(BattleField field, BattleUnit attacker, BattleUnit target, BattleSkill skill)
    {
        var (a, t) = (attacker.Row, target.Row);
        var random = field.Random;
        if (random.NextDouble() < Math.Clamp((10000.0 - a.Hit + t.Eva) / 20000, 0, 0.5)) return (0, false, true);
        var crit = random.NextDouble() < Math.Clamp((a.Critical - t.ResistCritical) / 10000.0, 0, 0.5);
        var magic = skill.AttackType == 1;
        var raw = ((magic ? attacker.Card.matk : attacker.Card.atk) * skill.AtkFactor) + skill.AtkPlus;
        if (raw <= 0) return (0, crit, false);
        var defence = magic ? target.Card.mdef : target.Card.pdef;
        var damage = raw * raw / (raw + Math.Max(0, defence));
        damage *= 1 + (Restrain(a.Element, t.Element).sign * field.Content.RestrainRatio);
        if (crit) damage *= field.Content.CriticalDamageRate;
        damage *= 0.9 + (0.2 * random.NextDouble());
        return (Math.Max(1, (long)Math.Round(damage)), crit, false);
    }

    private static bool Chance(BattleField field, double probability) =>
        probability >= 1 || (probability > 0 && field.Random.NextDouble() < probability);

    private static void Clamp(BattleUnit unit)
    {
        var c = unit.Card;
        c.rage = Math.Clamp(c.rage, 0, Math.Max(0, unit.Row.MaxRage));
        c.mp = Math.Clamp(c.mp, 0, Math.Max(0, c.maxMp));
        c.sp = Math.Clamp(c.sp, 0, Math.Max(0, c.maxSp));
    }

    private static DamageRecord State(BattleUnit unit, int skillId, long dhp, bool crit, bool eva, int restrainType)
    {
        var c = unit.Card;
        return new DamageRecord
        {
            groupId = c.groupId,
            cardId = c.cardId,
            skillId = skillId,
            maxHp = c.maxHp,
            maxMp = c.maxMp,
            dhp = dhp,
            hp = (int)Math.Min(c.hp, int.MaxValue),
            mp = c.mp,
            rage = c.rage,
            sp = c.sp,
            crit = crit,
            eva = eva,
            buffList = [.. c.buffList],
            restrainType = restrainType,
        };
    }
}
