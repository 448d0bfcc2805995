/*
 * Declares the content checks for the five world-boss and giant tables. Tables yields one CfgTable
 * per row class, pairing it with its helper and chaining checks on columns whose cells name texts,
 * items or rows of other tables. The giants' skill cell packs several lists into one string, so
 * SkillSlots checks it by hand and yields one message per fault. Both methods are iterators, so
 * their work runs only as the caller enumerates them.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The world bosses with their rank and damage rewards, the giants and their armour parts.</summary>
public sealed class GiantTableRules : CfgContentRules
{
    private static readonly CfgTarget Skill = CfgTarget.Row<SkillCfg>();

    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<WorldBossCfg, WorldBossCfgHelper>()
            .Text(nameof(WorldBossCfg._name), r => r._name)
            .Ref(nameof(WorldBossCfg.mapId), CfgTarget.Row<MapCfg>(), r => r.mapId)
            .Ref(nameof(WorldBossCfg.monsterId), CfgTarget.Row<MonsterCfg>(), r => r.monsterId)
            .Text(nameof(WorldBossCfg._description), r => r._description)
            .Items(nameof(WorldBossCfg.killBossReward), r => r.killBossReward);
        // bands stand in rank order, each bounded by its id
        yield return CfgTable.Of<WorldBossRewardCfg, WorldBossRewardHelper>()
            .Ascending(nameof(WorldBossRewardCfg.id), r => r.id)
            .ItemText(nameof(WorldBossRewardCfg.innateReward), r => r.innateReward)
            .ItemText(nameof(WorldBossRewardCfg.RewardTpye1), r => r.RewardTpye1)
            .ItemText(nameof(WorldBossRewardCfg.RewardTpye2), r => r.RewardTpye2)
            .ItemText(nameof(WorldBossRewardCfg.RewardTpye3), r => r.RewardTpye3)
            .ItemText(nameof(WorldBossRewardCfg.RewardTpye4), r => r.RewardTpye4);
        // the id orders the rows of one type, so types share ids
        yield return CfgTable.Of<BossDamageRewardCfg, BossDamageRewardCfgHelper>()
            .KeyRepeats("the type and order", r => r.type.ToString(CultureInfo.InvariantCulture) + " " + r.id.ToString(CultureInfo.InvariantCulture))
            .Ref(nameof(BossDamageRewardCfg.type), CfgTarget.Field<WorldBossCfg>(nameof(WorldBossCfg.type), r => r.type), r => r.type)
            .Items(nameof(BossDamageRewardCfg.rewards), r => r.rewards);
        yield return CfgTable.Of<GiantCfg, GiantCfgHelper>()
            .Text(nameof(GiantCfg._name), r => r._name)
            .Ref(nameof(GiantCfg.monsterId), CfgTarget.Row<MonsterCfg>(), r => r.monsterId)
            .Check(nameof(GiantCfg.selectSkillId), SkillSlots);
        yield return CfgTable.Of<GiantPartsCfg, GiantPartsCfgHelper>()
            .Ref(nameof(GiantPartsCfg.itemID), ItemRowRules.Item, r => r.itemID);
    }

    /// <summary>Six slots, each a list of one or more skills.</summary>
    private static IEnumerable<string> SkillSlots(GiantCfg giant, ICfgCheckContext context)
    {
        // Splitting an empty string would give one empty part, so an empty cell is made to count
        // as 0 slots, as GiantCfg does when it reads the cell.
        var slots = giant.selectSkillId.Length == 0 ? Array.Empty<string>() : giant.selectSkillId.Split('|');
        // Too many slots are a fault as well as too few. A cell "1|2|3" yields the single message
        // about 3 slots, and its ids are not checked.
        if (slots.Length != GiantCfg.SlotCount)
        {
            yield return $"{slots.Length} skill slots in \"{giant.selectSkillId}\", but a giant has {GiantCfg.SlotCount}";
            yield break;
        }
        for (var slot = 0; slot < slots.Length; slot++)
        {
            // An empty slot still splits into one empty text, so it reaches the number check
            // instead of being passed over.
            foreach (var skill in slots[slot].Split(','))
            {
                if (!CfgFormat.TryWhole(skill, out var id))
                {
                    yield return $"\"{skill}\" in slot {slot + 1} is no skill id";
                    // Only this entry is dropped; the remaining ids and slots are still checked,
                    // so one pass can report several faults.
                    continue;
                }
                // The lookup gets the parsed number written back as invariant text, not the cell's
                // own spelling. Slots are reported from 1, though the loop counts from 0.
                foreach (var fault in Skill.Faults(context, id.ToString(CultureInfo.InvariantCulture), CfgNone.Never)) yield return $"slot {slot + 1}: {fault}";
            }
        }
    }
}
