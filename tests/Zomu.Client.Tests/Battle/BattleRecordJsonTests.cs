/*
 * Pins the JSON form of the battle records: which keys they read and write, and what they hold
 * when keys are absent. The theory takes each row of Fixtures, a record type with its text, binds
 * it through JsonBindHelper, writes it through Util.ToJson and lets Holds walk both trees side by
 * side. The larger fixtures are spliced from the Card, Damage and Reward texts, so a key changed
 * in one of those reaches all the rows that embed it. The facts use the generic Util.ToObject on
 * damaged or sparse bodies and check the defaults one by one. One fact captures the log, and the
 * shared collection keeps the class from running beside others that use it.
 */
using System.Text.Json.Nodes;
using Zomu.Client.Battle.Session;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Util;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// Every record of the battle module against a fixture holding all its keys: read, written again, and every
/// key comes back with its value, misspelled keys and values above 2^31 included; and what a body that
/// leaves keys out gives.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleRecordJsonTests
{
    /// <summary>
    /// Values such as cardId 3000000001 and fight 4000000000 lie past int.MaxValue (2147483647), so
    /// a field narrowed to int could not carry them, and jump 1.25 needs a fractional type. The
    /// filled skill slots hold different ids (101 to 104), which makes two swapped slots show up in
    /// the comparison. Key case counts as well: "IsReadSur" starts with a capital, unlike its
    /// neighbours, and Holds looks keys up exactly as spelled.
    /// </summary>
    private const string Card = """
        {"playerName":"Tester","playerId":5000000123,"groupId":1,"cardId":3000000001,"baseCardId":4,"configSource":0,"level":7,
         "maxHp":3000000000,"maxMp":120,"maxSp":10,"hp":2999999999,"mp":60,"rage":30,"sp":5,"jump":1.25,"fight":4000000000,
         "speed":12,"movement":4,"atk":220,"matk":60,"pdef":300,"mdef":500,"x":1,"y":2,"d":3,"alias":"hero","isBoss":true,
         "isMoved":true,"usedSkills":[1,4],"attackSkill":{"id":101,"level":2},"activeSkill":{"id":102,"level":1},
         "mergeSkill":{"id":0,"level":0},"superSkill":{"id":103,"level":1},"activeSpiritSkill":{"id":0,"level":0},
         "activeSpiritSkill2":{"id":0,"level":0},"activeSpiritSkill3":{"id":0,"level":0},"passiveSpiritSkill":{"id":104,"level":1},
         "passiveSpiritSkill2":{"id":0,"level":0},"buffList":[2001,2002],"IsReadSur":false}
        """;

    /// <summary>
    /// "Absorbamage" must stay spelled this way, because the comparison looks for exactly that key
    /// in the written text. The first bhp entry, 2147483648, is int.MaxValue plus one, so the
    /// elements of the list need a wider type than int, just as the single totals do.
    /// </summary>
    private const string Damage = """
        {"groupId":2,"cardId":3000000002,"skillId":101,"Absorbamage":2500000000,"maxHp":3000000000,"maxMp":40,"dhp":2200000000,
         "hp":800000000,"mp":10,"rage":20,"sp":1,"bhp":[2147483648,5],"crit":true,"eva":false,"buffList":[2004],"restrainType":2}
        """;

    /// <summary>
    /// "Addition" is 0 in both lists and index is 0 for the card, so a writer that left default
    /// values out would fail here with a missing key.
    /// </summary>
    private const string Reward = """{"rewardId":1001,"items":[{"itemId":10101,"num":3,"Addition":0,"index":1}],"cards":[{"cardBaseId":4,"star":1,"Addition":0,"index":0}]}""";

    /// <summary>
    /// Each row is a record type followed by its text, and a type may have only one row: the init
    /// push fact picks its fixture with Single, which throws on a second match. A new battle record
    /// needs a row here to be covered by the theory. Double-quoted rows are those that splice in
    /// the shared texts, hence their escaped quotes.
    /// </summary>
    public static TheoryData<Type, string> Fixtures => new()
    {
        { typeof(EnterBattleSceneArgs), """{"battleType":1,"group":[3000000001,2],"playerId":5000000999}""" },
        { typeof(StartBattleArgs), "{\"playerId\":0,\"ourarmy\":[" + Card + "],\"enemy\":[],\"deleteVo\":[{\"groupId\":2,\"battleId\":3000000002}]}" },
        { typeof(BattleDeleteRecord), """{"groupId":2,"battleId":3000000002}""" },
        { typeof(UseSkillArgs), """{"playerId":5000000123,"skillId":102,"cardId":3000000001,"attacks":[{"playerId":5000000123,"cardId":3000000001,"skillType":3,"attackType":1}],"x":4,"y":5,"groupId":1}""" },
        { typeof(AttackRecord), """{"playerId":5000000123,"cardId":3000000001,"skillType":2,"attackType":0}""" },
        { typeof(CardMoveArgs), """{"playerId":5000000123,"groupId":1,"cardId":3000000001,"paths":[{"x":1,"y":1},{"x":1,"y":2}],"isMove":true}""" },
        { typeof(CardRoundEndArgs), """{"groupId":1,"cardId":3000000001,"playerId":5000000123}""" },
        { typeof(SendExpressionArgs), """{"groupId":1,"expressionId":7}""" },
        { typeof(SurrenderArgs), """{"groupId":1}""" },
        { typeof(ReplayBattleArgs), """{"videoId":"v-20260101-1"}""" },
        { typeof(CardWait), """{"cardId":3000000001}""" },
        { typeof(EnterBattleSceneReply), """{"result":115}""" },
        { typeof(CardMoveReply), """{"result":0}""" },
        { typeof(SendExpressionReply), """{"result":3}""" },
        { typeof(SurrenderReply), """{"result":0}""" },
        { typeof(UseSkillReply), """{"result":0,"skillType":4}""" },
        { typeof(StartBattleReply), """{"offensiveGroupId":1,"offensiveCardId":3000000001,"roundEndTime":1900000000000,"currRound":2}""" },
        { typeof(CardWaitReply), """{"cardId":3000000001,"groupId":1}""" },
        { typeof(ReplayBattleReply), """{"result":0,"actionTypes":[10001,10004],"actionVideos":["{}","{\"offensiveGroupId\":1}"]}""" },
        {
            typeof(BattleInitPush),
            "{\"playerId\":5000000123,\"ourarmy\":{\"playerId\":5000000123,\"groupId\":1,\"serverId\":1,\"name\":\"Tester\",\"icon\":\"head_1\",\"totalSpeed\":24,\"isRobot\":false,\"cardSVos\":[{\"cardSVos\":[" + Card + "]}]}," +
            "\"enemy\":{\"playerId\":0,\"groupId\":2,\"serverId\":0,\"name\":\"Slimes\",\"icon\":\"mon\",\"totalSpeed\":6,\"isRobot\":true,\"cardSVos\":[{\"cardSVos\":[]},{\"cardSVos\":[]},{\"cardSVos\":[]}]}," +
            "\"currWave\":1,\"battleType\":1,\"battleSceneId\":1,\"weatherId\":2,\"levelId\":1,\"reconnection\":true,\"currRound\":3,\"offensiveGroupId\":1,\"offensiveCardId\":3000000001,\"roundEndTime\":1900000000000,\"captainId\":5000000123}"
        },
        { typeof(BattleGroupRecord), "{\"playerId\":5000000123,\"groupId\":1,\"serverId\":3,\"name\":\"Tester\",\"icon\":\"head_1\",\"totalSpeed\":24,\"isRobot\":false,\"cardSVos\":[{\"cardSVos\":[" + Card + "]}]}" },
        { typeof(BattleWaveCardRecord), "{\"cardSVos\":[" + Card + "]}" },
        { typeof(BattleCardRecord), Card },
        { typeof(SkillSlotRecord), """{"id":103,"level":5}""" },
        { typeof(CardMovePush), """{"groupId":1,"cardId":3000000001,"paths":[{"x":2,"y":3}],"isMove":false,"isEndRound":true,"captainId":5000000123}""" },
        {
            typeof(CardAttackPush),
            "{\"attackGroupId\":1,\"mainAttackCardId\":3000000001,\"attackSkillType\":3,\"attackSVolist\":[{\"attackDamgeVo\":" + Damage + ",\"defenDamageVos\":[" + Damage + "]}]," +
            "\"secondAttack\":" + Damage + ",\"secondDfDamageVos\":[" + Damage + "],\"counterattack\":" + Damage + ",\"counterDfDamageVos\":[],\"isCardRoundOver\":true,\"captainId\":0}"
        },
        { typeof(SingleAttackRecord), "{\"attackDamgeVo\":" + Damage + ",\"defenDamageVos\":[" + Damage + "," + Damage + "]}" },
        { typeof(DamageRecord), Damage },
        { typeof(CardRoundPush), """{"offensiveGroupId":2,"offensiveCardId":3000000002,"stopTime":1900000000500,"isMoveAbout":true,"captainId":0}""" },
        { typeof(SwitchGroupPush), "{\"offensiveGroupId\":2,\"offensiveCardId\":11,\"currRound\":2,\"roundEndTime\":1900000000000,\"captainId\":0,\"ourarmyCards\":[" + Card + "],\"enemyCards\":[]}" },
        { typeof(ChangeWavePush), """{"wave":2,"wavelist":[2,3],"captainId":0}""" },
        { typeof(PushIsAuto), """{"isAuto":true,"captainId":5000000123}""" },
        { typeof(TauntPush), """{"groupId":2,"icon":"emote_3","expressionId":3,"captainId":0}""" },
        { typeof(BossHp), """{"bossHp":9000000000,"captainId":0}""" },
        {
            typeof(ArenaBattleEndReply),
            "{\"winnerPlayerId\":5000000123,\"surrenderGroup\":2,\"winnerGroup\":1,\"isDraw\":false,\"straight\":3,\"winCount\":10,\"drawNum\":1,\"fiaureNum\":4,\"myReward\":" + Reward + ",\"arenaScore\":-12,\"arenaDan\":3,\"captainId\":0}"
        },
        {
            typeof(NormalBattleEndPush),
            "{\"winnerGroup\":1,\"isDraw\":false,\"battleType\":1,\"myReward\":" + Reward + ",\"paramVo\":{},\"isSweep\":false,\"cardList\":[{\"cardId\":3000000001,\"exp\":120,\"isAddLevel\":true}],\"teamCount\":2,\"captainId\":0}"
        },
        { typeof(BattleEndParamRecord), "{}" },
        { typeof(AddCardExpRecord), """{"cardId":3000000001,"exp":120,"isAddLevel":true}""" },
        { typeof(BossBattleEndReply), """{"bossId":11,"myDamage":12345,"battleType":7,"lastKillName":"Killer","rewards":"10101_2|10102_1","captainId":0}""" },
        { typeof(GuildWarBattleEndReply), """{"currBattleUnionDamge":99999,"battleType":96,"lastKillUnionName":"Guild","captainId":0}""" },
        { typeof(FriendPkBattleEndPush), """{"winnerGroup":2,"surrenderGroup":1,"isDraw":false,"battleType":8,"captainId":0}""" },
        { typeof(CommonResults), """{"error":115}""" },
        { typeof(RewardResultRecord), Reward },
    };

    /// <summary>
    /// Two comparisons complete each other. Holds lets the written text carry extra keys, so it
    /// proves only that nothing from the fixture was lost or changed. The second pass compares
    /// whole texts, so the extras must come out the same after another read and write too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Every_key_of_the_fixture_comes_back_with_its_value(Type record, string fixture)
    {
        // The record type is known only at run time, from the theory row, which is why the binding
        // goes through the overload that takes a Type.
        var read = JsonBindHelper.ToObject(fixture, record);
        var written = Util.ToJson(read);
        // A mismatch surfaces as an exception from Fail that names the path of the key, for
        // example "BattleInitPush.enemy.cardSVos[1]: missing".
        Assert.True(Holds(JsonNode.Parse(fixture), JsonNode.Parse(written), record.Name), record.Name + " wrote " + written);
        // and what was written reads as what was read
        Assert.Equal(written, Util.ToJson(JsonBindHelper.ToObject(written, record)));
    }

    [Fact]
    public void An_init_push_whose_names_hold_a_lone_surrogate_reads_whole_with_the_replacement_character_in_them()
    {
        // Element 0 of a row is the record type and element 1 its text.
        var fixture = Fixtures.Single(f => (Type)f[0] == typeof(BattleInitPush))[1].ToString()!;
        // The capture has to be open before the first read, or a line logged by that read would
        // escape the check at the end.
        using var log = new LogCapture();

        // The doubled backslash puts the six characters of a JSON escape into the text, not a
        // character. "Tester" occurs twice in this fixture, as the side's name and as playerName
        // inside the embedded card, so a high surrogate without its partner lands at two depths.
        // "Slimes" becomes a low surrogate standing alone.
        var odd = Util.ToObject<BattleInitPush>(fixture.Replace("Tester", "Te\\ud800ster", StringComparison.Ordinal).Replace("Slimes", "\\udc00", StringComparison.Ordinal));

        // The yardstick is the same fixture with U+FFFD already in place of each lone surrogate.
        // Comparing the two written texts therefore covers the whole push, not just the names.
        var plain = Util.ToJson(Util.ToObject<BattleInitPush>(fixture.Replace("Tester", "Te\uFFFDster", StringComparison.Ordinal).Replace("Slimes", "\uFFFD", StringComparison.Ordinal)));
        Assert.Equal(plain, Util.ToJson(odd));
        Assert.Equal("Te\uFFFDster", odd.ourarmy!.cardSVos[0].cardSVos[0].playerName);
        // The enemy's waves stand after its damaged name in the text, so finding all three shows
        // that reading went on past it.
        Assert.Equal(3, odd.enemy!.cardSVos.Count);
        Assert.Equal(string.Empty, log.File());
    }

    [Fact]
    public void Absent_keys_give_empty_lists_nine_empty_skill_slots_no_buff_list_and_no_surrender()
    {
        var card = Util.ToObject<BattleCardRecord>("{}");
        Assert.Empty(card.usedSkills);
        // A card without the key has a null buffList, while DamageRecord below gives an empty one.
        // Code that walks a card's buffs has to allow for null.
        Assert.Null(card.buffList);
        var slots = new[] { card.attackSkill, card.activeSkill, card.mergeSkill, card.superSkill, card.activeSpiritSkill, card.activeSpiritSkill2, card.activeSpiritSkill3, card.passiveSpiritSkill, card.passiveSpiritSkill2 };
        Assert.All(slots, s => Assert.Equal((0, 0), (s.id, s.level)));
        // All nine slots hold the same (0, 0), so nine distinct entries can only mean nine
        // separate objects. With one shared default the count would be 1, and writing to one slot
        // would change the others.
        Assert.Equal(9, slots.Distinct().Count());

        // Absence is -1 here, not the 0 an int would start with, so the record itself has to set
        // it before binding.
        Assert.Equal(-1, Util.ToObject<ArenaBattleEndReply>("{}").surrenderGroup);
        Assert.Equal(-1, Util.ToObject<FriendPkBattleEndPush>("{\"winnerGroup\":1}").surrenderGroup);
        Assert.Empty(Util.ToObject<NormalBattleEndPush>("{\"winnerGroup\":1}").cardList);
        var attack = Util.ToObject<CardAttackPush>("{}");
        Assert.Equal((0, 0, 0), (attack.attackSVolist.Count, attack.secondDfDamageVos.Count, attack.counterDfDamageVos.Count));
        // The lists of an attack push are empty when absent, but its single damage records are not
        // created: secondAttack stays null and must be checked before use.
        Assert.Null(attack.secondAttack);
        var damage = Util.ToObject<DamageRecord>("{}");
        Assert.Equal((0, 0), (damage.bhp.Count, damage.buffList.Count));
        Assert.Empty(Util.ToObject<SingleAttackRecord>("{}").defenDamageVos);
        var side = Util.ToObject<SwitchGroupPush>("{}");
        Assert.Equal((0, 0), (side.ourarmyCards.Count, side.enemyCards.Count));
        Assert.Empty(Util.ToObject<ChangeWavePush>("{}").wavelist);
        var replay = Util.ToObject<ReplayBattleReply>("{}");
        Assert.Equal((0, 0), (replay.actionTypes.Count, replay.actionVideos.Count));
        Assert.Empty(Util.ToObject<BattleGroupRecord>("{}").cardSVos);
        Assert.Empty(Util.ToObject<BattleWaveCardRecord>("{}").cardSVos);
        Assert.Empty(Util.ToObject<UseSkillArgs>("{}").attacks);
        Assert.Empty(Util.ToObject<CardMoveArgs>("{}").paths);
        var reward = Util.ToObject<RewardResultRecord>("{\"rewardId\":0}");
        Assert.Equal((0, 0), (reward.items.Count, reward.cards.Count));
        // the code is read from "error" only
        Assert.Equal(0, (int)Util.ToObject<CommonResults>("{\"result\":115}").error);
    }

    [Fact]
    public void An_init_push_without_our_cards_has_none_and_one_with_three_enemy_waves_has_three()
    {
        // The outer cardSVos is the list of waves and the inner one the cards of a wave. A wave
        // without cards still counts, so three empty inner lists give three waves, whereas an
        // empty outer list gives none.
        var push = Util.ToObject<BattleInitPush>("""{"ourarmy":{"groupId":1,"cardSVos":[]},"enemy":{"groupId":2,"cardSVos":[{"cardSVos":[]},{"cardSVos":[]},{"cardSVos":[]}]}}""");
        Assert.Empty(push.ourarmy!.cardSVos);
        Assert.Equal(3, push.enemy!.cardSVos.Count);
    }

    /// <summary>Every key of the expected tree is in the actual one with an equal value; the actual one may carry derived extras.</summary>
    private static bool Holds(JsonNode? expected, JsonNode? actual, string path)
    {
        // Walks the expected tree and follows the same keys and indexes in the actual one,
        // extending the path at each step. A JSON null is a C# null here, matches neither
        // container case and so ends in the default branch.
        switch (expected)
        {
            case JsonObject obj:
                if (actual is not JsonObject got) return Fail(path, "not an object");
                foreach (var (key, value) in obj)
                {
                    // The indexer gives null both for a missing key and for a key holding null.
                    // Without this check a missing key would pass wherever the fixture expects
                    // null.
                    if (!got.ContainsKey(key)) return Fail(path + "." + key, "missing");
                    if (!Holds(value, got[key], path + "." + key)) return false;
                }
                return true;
            case JsonArray list:
                // Extra keys are allowed in objects, but extra elements are not allowed in arrays.
                // The equal count also keeps the index below within range.
                if (actual is not JsonArray items || items.Count != list.Count) return Fail(path, "not an array of " + list.Count);
                for (var i = 0; i < list.Count; i++)
                {
                    if (!Holds(list[i], items[i], path + "[" + i + "]")) return false;
                }
                return true;
            default:
                return JsonNode.DeepEquals(expected, actual) || Fail(path, expected + " became " + actual);
        }
    }

    /// <summary>
    /// Declared as bool only so that it fits a return statement and the right side of ||. It never
    /// returns: the first mismatch throws and ends the walk.
    /// </summary>
    private static bool Fail(string path, string why) => throw new Xunit.Sdk.XunitException(path + ": " + why);
}
