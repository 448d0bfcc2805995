namespace Zomu.LocalServers.Game;

/// <summary>
/// How the stand-in plays an enemy card: it walks towards our nearest card, as far as its movement takes it (to a
/// cell from which its attack reaches that card when one is in reach), and strikes with its super skill or its
/// attack when one of ours is in range.
/// </summary>
public static class BattleEnemyTurn
{
    /// <summary>The walk of the card this turn, start cell first, or none when it stays.</summary>
    public static List<BattleCell>? Walk(BattleField field, BattleUnit unit)
    {
        if (unit.Barred(field.Content) || unit.Card.movement <= 0 || !field.Ours.Any()) return null;
        var nearest = Nearest(field, unit);
        var skill = field.Usable(unit, 1).skill;
        var aims = skill != null && (skill.PicksUnit || skill.PicksCell);
        if (aims && Aims(field, unit, skill!).Count > 0) return null;
        var home = unit.Cell;
        var best = (score: 2, distance: nearest.Cell.Distance(home), steps: 1);
        List<BattleCell>? walk = null;
        foreach (var (cell, path) in field.Board().MoveRange(home, unit.Card.movement, unit.EnemySide, (float)unit.Card.jump))
        {
            var score = 2;
            if (aims)
            {
                unit.Cell = cell;
                var reach = Aims(field, unit, skill!);
                unit.Cell = home;
                if (reach.Count > 0) score = reach.Exists(r => r.targets.Contains(nearest)) ? 0 : 1;
            }
            var candidate = (score, nearest.Cell.Distance(cell), path.Count);
            if (candidate.CompareTo(best) < 0)
            {
                best = candidate;
                walk = path;
            }
        }
        return walk;
    }

    /// <summary>
    /// The strike of the card from where it stands, its super skill when its rage covers it and one of ours is in
    /// its reach, else its attack; none when none of ours is in range.
    /// </summary>
    public static (BattleSkill skill, int slotType, BattleCell aim, List<BattleUnit> targets)? Strike(BattleField field, BattleUnit unit)
    {
        foreach (var slotType in (int[])[4, 1])
        {
            if (Strike(field, unit, slotType) is { } strike) return (strike.skill, slotType, strike.aim, strike.targets);
        }
        return null;
    }

    private static (BattleSkill skill, BattleCell aim, List<BattleUnit> targets)? Strike(BattleField field, BattleUnit unit, int slotType)
    {
        if (field.Usable(unit, slotType).skill is not { } skill || !field.Ours.Any()) return null;
        if (!skill.PicksUnit && !skill.PicksCell)
        {
            var all = BattleReferee.JudgeAim(field, unit, skill, unit.Cell).targets;
            return all.Count > 0 ? (skill, unit.Cell, all) : null;
        }
        var nearest = Nearest(field, unit);
        var aims = Aims(field, unit, skill);
        if (aims.Count == 0) return null;
        var (aim, targets) = aims.Find(a => a.targets.Contains(nearest)) is { targets: not null } n ? n : aims[0];
        return (skill, aim, targets);
    }

    private static BattleUnit Nearest(BattleField field, BattleUnit unit) => field.Ours.MinBy(o => o.Cell.Distance(unit.Cell))!;

    private static List<(BattleCell aim, List<BattleUnit> targets)> Aims(BattleField field, BattleUnit unit, BattleSkill skill) =>
        BattleSkillRange.Attack(field.Board(), unit.Cell, skill)
            .Select(aim => (aim, targets: field.Targets(unit, skill, aim)))
            .Where(a => a.targets.Count > 0)
            .ToList();
}
