/*
 * Validates a parsed script against the game's content and throws InvalidDataException at the
 * first fault, so nothing after it is looked at. Run goes from the script's own values to the map,
 * then to each card, then to ids and cells across cards, and last to the outcomes. The order
 * matters: the card pass needs the terrain, and the id comparison needs the card ids which that
 * pass fills in. Those ids are written into the script itself, so a script that passes is also
 * completed.
 */
namespace Zomu.LocalServers.Game;

/// <summary>
/// The checks a script passes before it is played, so that a battle never starts with a card the client cannot
/// show: rows that exist, cells on the map off the barriers and not shared, facings 0 to 3, maximum HP above 0,
/// ids unique on each side. Card ids left out are given here: ours 1, 2, ... and wave w's w·10 + 1, w·10 + 2, ...
/// </summary>
internal sealed class BattleScriptCheck
{
    private readonly BattleScript _script;
    private readonly BattleContent _content;

    public BattleScriptCheck(BattleScript script, BattleContent content)
    {
        _script = script;
        _content = content;
    }

    public void Run()
    {
        var s = _script;
        if (s.battleType < 1) Fail("battleType " + s.battleType + " is not a battle type");
        if (s.levelId < 1) Fail("levelId must be 1 or more");
        if (s.alsoLevels.Exists(l => l < 1)) Fail("alsoLevels must be 1 or more");
        if (s.begin is not ("enter" or "city")) Fail("begin is \"enter\" or \"city\", not \"" + s.begin + "\"");
        // A maxRound left out is null, which does not match the pattern and passes.
        if (s.maxRound is < 1) Fail("maxRound must be 1 or more");
        if (s.roundSeconds <= 0) Fail("roundSeconds must be above 0");
        if (s.taunt is { } taunt && (!_content.HasExpression(taunt.expressionId) || taunt.seconds < 0))
            Fail("taunt names expression " + taunt.expressionId + ", which has no row, or a time before the start");
        if (_content.Map(s.map) == null) Fail("map " + s.map + " has no map row");
        var terrain = _content.Terrain(s.map) ?? throw Fault("map " + s.map + " has no passability file");
        if (!_content.HasWeather(s.weather)) Fail("weather " + s.weather + " has no weather row");
        if (s.rewardId is { } reward && _content.Reward(reward) == null) Fail("rewardId " + reward + " has no reward row");
        // Exactly one source of our side is allowed: listed cards, or the chosen team with an
        // empty list.
        if (s.ours.Count == 0 && !s.team) Fail("ours lists no card");
        if (s.ours.Count > 0 && s.team) Fail("a script of the chosen team lists no cards of ours");
        if (s.startRage is { } startRage && (startRage < 0 || !s.team)) Fail("startRage is for a script of the chosen team, and not below 0");
        if (s.ours.Count(c => c.IsStart) > 1) Fail("ours names the start card twice");
        // Also guarantees the waves[0] read further down.
        if (s.waves.Count == 0 || s.waves.Any(w => w.Count == 0)) Fail("every wave needs a card, and there must be a wave");

        // Default ids count from 1 on our side. For the enemy, the first card of the first wave
        // gets (0 + 1) * 10 + 0 + 1 = 11 and the second wave starts at 21. An eleventh card in the
        // first wave would also get 21, which Unique rejects if both ids are defaults.
        for (var i = 0; i < s.ours.Count; i++) Card(s.ours[i], "ours[" + i + "]", terrain, i + 1, true);
        for (var w = 0; w < s.waves.Count; w++)
        {
            for (var i = 0; i < s.waves[w].Count; i++) Card(s.waves[w][i], "waves[" + w + "][" + i + "]", terrain, ((w + 1) * 10) + i + 1, false);
        }

        // The start card is left out because Card requires its cardId to be null, and reading
        // Value would throw.
        Unique(s.ours.Where(c => !c.IsStart).Select(c => c.cardId!.Value), "ours");
        Unique(s.waves.SelectMany(w => w).Select(c => c.cardId!.Value), "the enemy");
        // Only the first wave shares the map with our side from the start, so later waves are
        // compared within themselves and may reuse a cell of ours.
        Cells(s.ours.Concat(s.waves[0]), "ours and the first wave");
        for (var w = 1; w < s.waves.Count; w++) Cells(s.waves[w], "wave " + (w + 1));

        // Outcomes may name these three words or the alias of a card on either side, matched
        // case-sensitively.
        var names = new HashSet<string>(["*", "ours", "enemy"], StringComparer.Ordinal);
        foreach (var c in s.Cards().Where(c => !string.IsNullOrEmpty(c.alias))) names.Add(c.alias!);
        foreach (var o in s.outcomes)
        {
            if (!names.Contains(o.attacker) || !names.Contains(o.target)) Fail($"outcome {o.attacker} -> {o.target}: name an alias, \"ours\", \"enemy\" or \"*\"");
            // Skill 0 stands for any skill and needs no row.
            if (o.skill != 0 && _content.Skill(o.skill) == null) Fail("outcome skill " + o.skill + " has no skill row");
            if (o.dhp < 0) Fail("outcome dhp must not be negative");
            if (o.absorb < 0 || o.bhp.Exists(b => b < 0)) Fail("outcome absorb and bhp must not be negative");
            // A use of 0 passes and means the rule is not tied to one numbered hit.
            if (o.use < 0) Fail("outcome use counts hits from 1");
            // second and counter are nullable; null compares false and passes.
            if (o.heal < 0 || o.second < 0 || o.counter < 0) Fail("outcome heal, second and counter must not be negative");
        }
    }

    private void Card(BattleScriptCard c, string where, BattleTerrain terrain, long defaultId, bool ours)
    {
        // Counts how many ways the card is identified; none or several are both refused, so the
        // row lookup below has exactly one id to use.
        var kinds = (c.IsStart ? 1 : 0) + (c.baseCardId != null ? 1 : 0) + (c.monster != null ? 1 : 0);
        if (c.card != null && !c.IsStart) Fail(where + ": card is \"start\" or left out");
        if (kinds != 1) Fail(where + ": name one of card \"start\", baseCardId or monster");
        if (c.IsStart && !ours) Fail(where + ": the start card fights on our side");
        if (c.IsStart && c.cardId != null) Fail(where + ": the start card's id is the role's, not the script's");
        if (!c.IsStart)
        {
            c.cardId ??= defaultId;
            // The first argument picks the table, 1 for monster rows and 0 for card rows, as
            // configSource does in BattleCardRecord.
            var row = _content.Unit(c.monster != null ? 1 : 0, c.monster ?? c.baseCardId!.Value)
                ?? throw Fault(where + ": " + (c.monster != null ? "monster " + c.monster : "card " + c.baseCardId) + " has no row");
            // A written maxHp wins; otherwise the row's HP at the written level, or level 1, is
            // tested.
            if ((c.maxHp ?? BattleUnit.StartHp(row, c.level ?? 1)) <= 0) Fail(where + ": maximum HP must be above 0");
        }
        var cell = new BattleCell(c.x, c.y);
        if (!terrain.Contains(cell)) Fail(where + ": cell " + cell + " is off the map");
        if (terrain.IsBarrier(cell)) Fail(where + ": cell " + cell + " is a barrier");
        if (c.d is < 0 or > 3) Fail(where + ": facing " + c.d + " is not 0 to 3");
        if (c.level is < 1) Fail(where + ": level must be 1 or more");
        // The upper bound applies only when the script writes both values: hp 500 with maxHp 400
        // fails, while hp 500 alone is tested only against 1.
        if (c.hp is < 1 || (c.hp > c.maxHp && c.maxHp != null)) Fail(where + ": hp must lie between 1 and the maximum");
        foreach (var buff in c.buffs ?? [])
        {
            if (_content.Buff(buff) == null) Fail(where + ": buff " + buff + " has no buff row");
        }
        foreach (var (slot, skill) in c.skills ?? [])
        {
            if (!BattleUnitRow.SkillColumns.Contains(slot)) Fail(where + ": '" + slot + "' is not a skill slot");
            // A slot with skill id 0 is accepted without a row.
            if (skill.id != 0 && _content.Skill(skill.id) == null) Fail(where + ": skill " + skill.id + " has no skill row");
        }
    }

    private void Unique(IEnumerable<long> ids, string side)
    {
        var twice = ids.GroupBy(i => i).FirstOrDefault(g => g.Count() > 1);
        if (twice != null) Fail(side + " uses card id " + twice.Key + " twice");
    }

    private void Cells(IEnumerable<BattleScriptCard> cards, string where)
    {
        // Cards are grouped by their cell, so the first cell holding two or more is the one
        // reported.
        var twice = cards.GroupBy(c => new BattleCell(c.x, c.y)).FirstOrDefault(g => g.Count() > 1);
        if (twice != null) Fail(where + " put two cards on " + twice.Key);
    }

    private void Fail(string why) => throw Fault(why);

    /// <summary>
    /// Builds the exception without throwing it, so lookups can use it in "?? throw". It reads the
    /// script's Name, which must be set before Run.
    /// </summary>
    private InvalidDataException Fault(string why) => new(_script.Name + ": " + why);
}
