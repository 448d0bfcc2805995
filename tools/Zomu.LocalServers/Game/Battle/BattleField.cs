namespace Zomu.LocalServers.Game;

/// <summary>
/// The cards of a battle on their map: our side, the enemy's waves (those on the map so far), and the lookups the
/// referee, the strikes and the enemy's turn share. Every draw of the battle comes from its one generator.
/// </summary>
public sealed class BattleField
{
    private readonly List<List<BattleUnit>> _waves;

    public BattleField(BattleContent content, BattleTerrain terrain, BattleScript script, List<BattleUnit> ours, List<List<BattleUnit>> waves, int seed)
    {
        Content = content;
        Terrain = terrain;
        Script = script;
        AllOurs = ours;
        _waves = waves;
        Random = new Random(seed);
    }

    public BattleContent Content { get; }

    public BattleTerrain Terrain { get; }

    public BattleScript Script { get; }

    public Random Random { get; }

    /// <summary>How many hits each of the script's outcomes has named so far, for the outcomes of one use.</summary>
    public Dictionary<BattleScriptOutcome, int> OutcomeHits { get; } = new();

    /// <summary>Our cards, dead and removed ones too, in the script's order.</summary>
    public List<BattleUnit> AllOurs { get; }

    public IReadOnlyList<IReadOnlyList<BattleUnit>> Waves => _waves;

    /// <summary>How many waves have entered the map.</summary>
    public int WavesIn { get; set; } = 1;

    public IEnumerable<BattleUnit> Ours => AllOurs.Where(u => u.Alive);

    /// <summary>The living enemies of the waves on the map.</summary>
    public IEnumerable<BattleUnit> Enemies => _waves.Take(WavesIn).SelectMany(w => w).Where(u => u.Alive);

    public IEnumerable<BattleUnit> Living => Ours.Concat(Enemies);

    /// <summary>A card joins a side during the battle: ours, or the enemy's wave now on the map.</summary>
    public void Join(BattleUnit unit, bool enemySide)
    {
        if (enemySide && _waves.Count == 0) _waves.Add(new List<BattleUnit>());
        if (enemySide) _waves[Math.Clamp(WavesIn, 1, _waves.Count) - 1].Add(unit);
        else AllOurs.Add(unit);
    }

    public IEnumerable<BattleUnit> Side(bool enemySide) => enemySide ? Enemies : Ours;

    /// <summary>The map with every living card standing on it.</summary>
    public BattleBoard Board()
    {
        var board = new BattleBoard(Terrain, Content.MovementCost);
        foreach (var u in Living) board.Stand(u.Cells(Terrain), u.EnemySide);
        return board;
    }

    /// <summary>The living card on a cell (a large boss stands on nine), or none.</summary>
    public BattleUnit? On(BattleCell cell) => Living.FirstOrDefault(u => u.Cells(Terrain).Contains(cell));

    /// <summary>The next of a side to act this round: the fastest, then the lowest id.</summary>
    public static BattleUnit? NextToAct(IEnumerable<BattleUnit> side) =>
        side.Where(u => !u.Done).OrderByDescending(u => u.Card.speed).ThenBy(u => u.CardId).FirstOrDefault();

    /// <summary>The skill of a slot when the card may use it now, or the reason it may not (with its result code).</summary>
    public (BattleSkill? skill, int code, string why) Usable(BattleUnit unit, int slotType)
    {
        var slot = unit.Slot(slotType);
        var skill = slot == null ? null : Content.Skill(slot.id);
        if (skill == null || !skill.HasEffect) return (null, GameResult.SkillCannotUse, "slot " + slotType + " holds no skill");
        if (skill.Passive) return (null, GameResult.SkillCannotUse, "skill " + skill.Id + " is passive");
        if (unit.Card.usedSkills.Contains(slotType)) return (null, GameResult.SkillUsed, "slot " + slotType + " was used this turn");
        if (unit.Barred(Content, slotType)) return (null, GameResult.SkillCannotUse, "a buff bars slot " + slotType);
        if (unit.Card.mp < skill.CostMp) return (null, GameResult.MpNotEnough, $"skill {skill.Id} costs {skill.CostMp} MP, the card has {unit.Card.mp}");
        if (unit.Card.rage < skill.CostRage) return (null, GameResult.RageNotEnough, $"skill {skill.Id} costs {skill.CostRage} rage, the card has {unit.Card.rage}");
        if (unit.Card.sp < skill.CostSp) return (null, GameResult.SkillCannotUse, $"skill {skill.Id} costs {skill.CostSp} SP, the card has {unit.Card.sp}");
        if (!skill.UsableAfterMove && unit.Moved) return (null, GameResult.SkillCannotUse, "skill " + skill.Id + " cannot be used after moving");
        return (skill, GameResult.Ok, string.Empty);
    }

    /// <summary>
    /// The cards a skill of <paramref name="attacker"/> aimed at <paramref name="aim"/> hits; empty when the aim has
    /// no legal target. A skill aimed at a card must find one of the right side there; an area skill hits the cards of
    /// the right side in its area; a skill that needs no aim hits itself, a side, or a card drawn at random.
    /// </summary>
    public List<BattleUnit> Targets(BattleUnit attacker, BattleSkill skill, BattleCell aim)
    {
        var friends = Side(attacker.EnemySide).ToList();
        var foes = Side(!attacker.EnemySide).ToList();
        var on = Terrain.Contains(aim) ? On(aim) : null;
        switch (skill.Target)
        {
            case 0: return on != null && foes.Contains(on) ? [on] : [];
            case 2: return on != null && friends.Contains(on) ? [on] : [];
            case 1:
            case 3:
            case 7:
                var hit = BattleSkillRange.Explode(Board(), attacker.Cell, skill, aim).Select(On).OfType<BattleUnit>().Distinct();
                return hit.Where(u => skill.Target == 7 || (skill.Target == 1 ? foes : friends).Contains(u)).ToList();
            case 4: return [attacker];
            case 5: return friends;
            case 6: return foes;
            case 8: return on != null ? [on] : Draw(friends.Concat(foes).ToList());
            case 9: return on != null && foes.Contains(on) ? [on] : Draw(foes);
            case 10: return on != null && friends.Contains(on) ? [on] : Draw(friends);
            default: return [];
        }
    }

    private List<BattleUnit> Draw(List<BattleUnit> from) => from.Count == 0 ? [] : [from[Random.Next(from.Count)]];
}
