namespace Zomu.LocalServers.Game;

/// <summary>
/// One card in a running battle: its record as the client gets it (the one store of its live numbers), the row it
/// was made from, its side, and the turn flags the referee judges its requests by.
/// </summary>
public sealed class BattleUnit
{
    /// <summary>Slot kind to the restriction that bars it (attack, active, merge, super, the active spirit slots).</summary>
    private static readonly Dictionary<int, int> SlotRestriction = new() { [1] = 10, [2] = 11, [3] = 13, [4] = 12, [5] = 14, [6] = 14, [9] = 14 };

    public BattleUnit(BattleCardRecord card, BattleUnitRow row, bool enemySide)
    {
        Card = card;
        Row = row;
        EnemySide = enemySide;
    }

    /// <summary>The record sent to the client; every change of the battle is written here.</summary>
    public BattleCardRecord Card { get; }

    public BattleUnitRow Row { get; }

    public bool EnemySide { get; }

    public long CardId => Card.cardId;

    public BattleCell Cell
    {
        get => new(Card.x, Card.y);
        set => (Card.x, Card.y) = (value.X, value.Y);
    }

    /// <summary>Taken off the map by the client's opening show.</summary>
    public bool Removed { get; set; }

    public bool Alive => Card.hp > 0 && !Removed;

    /// <summary>The card has walked this turn; <see cref="LastPath"/> is the walk, for taking it back.</summary>
    public bool Moved { get; set; }

    public List<BattleCell>? LastPath { get; set; }

    /// <summary>A skill was used after the walk, which keeps the walk.</summary>
    public bool SkillSinceMove { get; set; }

    /// <summary>A skill that ends the card's action was used.</summary>
    public bool ActionEnded { get; set; }

    /// <summary>The card's turn is over for this round.</summary>
    public bool Done { get; set; }

    /// <summary>Rounds each buff still holds; 0 holds to the end of the battle.</summary>
    public Dictionary<int, int> BuffRounds { get; } = new();

    /// <summary>The cells the card stands on: nine for a large boss, around its cell, those on the map.</summary>
    public IEnumerable<BattleCell> Cells(BattleTerrain terrain)
    {
        if (!Card.isBoss) return [Cell];
        var c = Cell;
        return new[] { new BattleCell(0, 1), new(1, 0), new(1, 1), new(0, -1), new(-1, 0), new(-1, -1), new(-1, 1), new(1, -1), new(0, 0) }
            .Select(o => c + o).Where(terrain.Contains);
    }

    /// <summary>HP of a row at a level: a card row grows by its talent, a monster row gives it whole.</summary>
    public static long StartHp(BattleUnitRow row, int level) => row.Hp + ((long)(level - 1) * row.HpTalent);

    /// <summary>The skill record of a slot kind (1 to 9), or none for another number.</summary>
    public SkillSlotRecord? Slot(int slotType) => slotType switch
    {
        1 => Card.attackSkill,
        2 => Card.activeSkill,
        3 => Card.mergeSkill,
        4 => Card.superSkill,
        5 => Card.activeSpiritSkill,
        6 => Card.activeSpiritSkill2,
        7 => Card.passiveSpiritSkill,
        8 => Card.passiveSpiritSkill2,
        9 => Card.activeSpiritSkill3,
        _ => null,
    };

    /// <summary>A buff on the card bars the walk (restriction 1).</summary>
    public bool Barred(BattleContent content) => BuffRestricts(content, 1);

    /// <summary>A buff on the card bars the skills of a slot kind.</summary>
    public bool Barred(BattleContent content, int slotType) => SlotRestriction.TryGetValue(slotType, out var r) && BuffRestricts(content, r);

    /// <summary>The start of the card's turn: it may walk and use each skill again.</summary>
    public void NewTurn()
    {
        Moved = false;
        LastPath = null;
        SkillSinceMove = false;
        ActionEnded = false;
        Done = false;
        Card.isMoved = false;
        Card.usedSkills.Clear();
    }

    public void AddBuff(int buffId, BattleContent content)
    {
        if (!Card.buffList.Contains(buffId)) Card.buffList.Add(buffId);
        BuffRounds[buffId] = content.Buff(buffId)?.holdRound ?? 0;
    }

    /// <summary>A round has passed: buffs that held their rounds fall off.</summary>
    public void RoundPassed()
    {
        foreach (var (id, left) in BuffRounds.ToList())
        {
            if (left == 0) continue;
            if (left > 1)
            {
                BuffRounds[id] = left - 1;
                continue;
            }
            BuffRounds.Remove(id);
            Card.buffList.Remove(id);
        }
    }

    private bool BuffRestricts(BattleContent content, int restriction) =>
        Card.buffList.Any(b => content.Buff(b)?.restrictions.Contains(restriction) == true);
}
