namespace Zomu.LocalServers.Game;

/// <summary>
/// Makes a role's card from its kind's card row, read from the content the stand-in is compiled with: the name key,
/// career, element and skills of the row, and stats by the stand-in's own rule, the one its battles start a card
/// with: HP, MP and attacks grow by the row's talents each level past the first, the rest is the row's, and the
/// combat power follows from them by the client's formula.
/// </summary>
public static class CardMaker
{
    /// <summary>The card, or none when the content has no card row of that kind.</summary>
    public static CardRecord? Make(BattleContent content, int baseId, long cardId, int level, int star)
    {
        if (content.Card(baseId) is not { } row || content.Unit(0, baseId) is not { } unit) return null;
        level = Math.Max(1, level);
        var hp = BattleUnit.StartHp(unit, level);
        var mp = unit.Mp + ((level - 1) * unit.MpTalent);
        var patk = unit.Patk + ((level - 1) * unit.PatkTalent);
        var matk = unit.Matk + ((level - 1) * unit.MatkTalent);
        var card = new CardRecord
        {
            cardId = cardId,
            baseId = baseId,
            name = row.Text("_name"),
            level = level,
            star = Math.Max(0, star),
            talent = 1,
            career = row.Int("career"),
            element = row.Int("element"),
            hp = hp,
            mp = mp,
            sp = unit.Sp,
            patk = patk,
            matk = matk,
            movement = unit.Movement,
            jump = unit.Jump,
            speed = unit.Speed,
            eva = unit.Eva,
            pdef = unit.Pdef,
            mdef = unit.Mdef,
            hit = unit.Hit,
            critical = unit.Critical,
            resistCritical = unit.ResistCritical,
            fighting = unit.Fighting(level, (int)Math.Min(hp, int.MaxValue), mp, patk, matk, unit.Movement, unit.Speed),
        };
        for (var i = 0; i < BattleUnitRow.SkillColumns.Length; i++) SetSkill(card, BattleUnitRow.SlotTypes[i], unit.Skills[i]);
        return card;
    }

    /// <summary>A slot's skill at level 1, and its level field; an empty slot stays at 0.</summary>
    private static void SetSkill(CardRecord card, int slot, int skillId)
    {
        var level = skillId == 0 ? 0 : 1;
        var skill = new CardSkill { id = skillId, level = level };
        switch (slot)
        {
            case 1: card.attackSkill = skill; card.attlevel = level; break;
            case 2: card.activeSkill = skill; card.levelOne = level; break;
            case 3: card.mergeSkill = skill; card.levelTwo = level; break;
            case 4: card.superSkill = skill; card.skilllevel = level; break;
            case 5: card.activeSpiritSkill = skill; card.joinAttlevel = level; break;
            case 6: card.activeSpiritSkill2 = skill; card.bigMovelevel = level; break;
            case 7: card.passiveSpiritSkill = skill; card.activelevel = level; break;
            case 8: card.passiveSpiritSkill2 = skill; card.passivelevel = level; break;
            case 9: card.activeSpiritSkill3 = skill; card.activespiritlevel = level; break;
        }
    }

    /// <summary>
    /// A copy of the card at another level: the stats that grow with the level and the combat power moved by what the
    /// level alone changes by the same rule, so what worn pieces and runes add stays; everything else (id, stars,
    /// skills, equipment) kept.
    /// </summary>
    public static CardRecord AtLevel(BattleContent content, CardRecord card, int level)
    {
        var grown = card.Copy();
        grown.level = Math.Max(1, level);
        var was = Make(content, card.baseId, card.cardId, card.level, card.star);
        var made = Make(content, card.baseId, card.cardId, grown.level, card.star);
        if (was == null || made == null) return grown;
        grown.hp += made.hp - was.hp;
        grown.mp += made.mp - was.mp;
        grown.patk += made.patk - was.patk;
        grown.matk += made.matk - was.matk;
        grown.fighting += made.fighting - was.fighting;
        return grown;
    }
}
