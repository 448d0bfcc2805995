/*
 * Checks the decisions behind the camp screen by calling UITrainingCampUtil directly and comparing
 * the step, state, name or text it returns. No reply is posted and no panel is opened; the inputs
 * are runs and card records built in the test. The constructor creates the probe and reloads the
 * training tables through it before each case, and Dispose lets the probe go afterwards.
 */
using Zomu.Client.Cards;
using Zomu.Client.Config.Framework;
using Zomu.Client.Config;
using Zomu.Client.Pve;
using Zomu.Client.Tests.UI.Kit;

namespace Zomu.Client.Tests.Pve;

/// <summary>The camp screen's rules over the sample tables: Fight and Reset, potion highlights, chest states, the zone shown, team power.</summary>
[Collection("EngineLog")]
public sealed class CampRulesTests : IDisposable
{
    private readonly KitProbe _kit = new();

    public CampRulesTests() => _kit.Tables.Reload(TrainCfgHelper.instance.ReloadConfig);

    /// <summary>
    /// Fills in just the two wave numbers and the team; a test that needs opened chests sets
    /// getedBox itself.
    /// </summary>
    private static UITrainingCampRecords.GetTrainingInfoReply Run(int currIndex, int start, params PlayerCardRecord[] team) =>
        new() { currIndex = currIndex, currStartIndex = start, onBattleCards = team.ToList() };

    /// <summary>
    /// The wave to play is currIndex + 1. At 3 with start 10 that is wave 4, below the start, so it
    /// is swept; at 9 it is wave 10, the start itself, so it is fought. The last two rows would
    /// sweep by their numbers, which shows that the team checks come first.
    /// </summary>
    [Theory]
    [InlineData(3, 10, 0, UITrainingCampUtil.FightStep.Sweep)]
    [InlineData(9, 10, 0, UITrainingCampUtil.FightStep.Battle)]
    [InlineData(0, 0, 0, UITrainingCampUtil.FightStep.Battle)]
    [InlineData(3, 10, 1, UITrainingCampUtil.FightStep.CardDead)]
    [InlineData(3, 10, 2, UITrainingCampUtil.FightStep.NoTeam)]
    public void Fight_refuses_no_team_before_a_fallen_card_and_sweeps_below_the_start_wave(int currIndex, int start, int team, UITrainingCampUtil.FightStep step)
    {
        // The number picks a team and is not its size: 0 is one living card, 1 adds a fallen one,
        // and anything else is an empty team.
        var cards = team switch
        {
            0 => new[] { new PlayerCardRecord { cardId = 1 } },
            1 => new[] { new PlayerCardRecord { cardId = 1 }, new PlayerCardRecord { cardId = 2, isTrainDead = true } },
            _ => Array.Empty<PlayerCardRecord>(),
        };
        Assert.Equal(step, UITrainingCampUtil.Fight(Run(currIndex, start, cards)));
    }

    /// <summary>
    /// The first row is at the limit and also has no diamonds, so its answer proves the order of
    /// the checks. The price is 100: 99 falls short and exactly 100 is enough.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0L, UITrainingCampUtil.ResetStep.LimitReached)]
    [InlineData(1, 2, 99L, UITrainingCampUtil.ResetStep.DiamondsShort)]
    [InlineData(1, 2, 100L, UITrainingCampUtil.ResetStep.Ask)]
    public void A_reset_at_the_limit_is_refused_before_any_money_check(int used, int limit, long diamonds, UITrainingCampUtil.ResetStep step) =>
        Assert.Equal(step, UITrainingCampUtil.Reset(used, limit, diamonds, 100));

    [Theory]
    [InlineData(EChildItemType.HPPotion, "full", false)]
    [InlineData(EChildItemType.HPPotion, "hurt", true)]
    [InlineData(EChildItemType.HPPotion, "dead", false)]
    [InlineData(EChildItemType.MPPotion, "hurt", true)]
    [InlineData(EChildItemType.MPPotion, "full", false)]
    [InlineData(EChildItemType.PowerPotion, "hurt", true)]
    [InlineData(EChildItemType.PowerPotion, "full", false)]
    [InlineData(EChildItemType.RevivePotion, "dead", true)]
    [InlineData(EChildItemType.RevivePotion, "hurt", false)]
    [InlineData(EChildItemType.BuffPotion, "full", true)]
    [InlineData(EChildItemType.BuffPotion, "buffed", false)]
    [InlineData(EChildItemType.BuffPotion, "dead", false)]
    [InlineData(EChildItemType.SPPotion, "hurt", true)]
    [InlineData(EChildItemType.SPPotion, "full", false)]
    [InlineData(EChildItemType.SPPotion, "none", false)]
    public void A_potion_lights_only_the_cards_it_can_help(EChildItemType kind, string state, bool lit)
    {
        // Full rage comes from the card's own table row, so the full and hurt states stay correct
        // when that value changes.
        var rage = CardCfgHelper.instance.GetCfg(5)!.rate;
        // The buffed card already holds item 10307, the same id that is offered below, and is
        // therefore not lit. The unnamed state yields null, which stands for a slot without a
        // card.
        PlayerCardRecord? card = state switch
        {
            "full" => new PlayerCardRecord { baseId = 5, trainHp = 1, trainMp = 1, trainSp = 1, trainRate = rage },
            "hurt" => new PlayerCardRecord { baseId = 5, trainHp = 0.4, trainMp = 0.5, trainSp = 0.2, trainRate = rage - 1 },
            "dead" => new PlayerCardRecord { baseId = 5, trainHp = 0, isTrainDead = true },
            "buffed" => new PlayerCardRecord { baseId = 5, trainHp = 1, addedBuffItem = [10307] },
            _ => null,
        };
        // An empty slot gives false, not null; null is kept for item kinds the camp does not
        // handle.
        Assert.Equal(lit, UITrainingCampUtil.CanUse(kind, 10307, card));
    }

    [Fact]
    public void A_kind_the_camp_does_not_know_leaves_the_highlights_and_plays_no_effect()
    {
        // Null differs from false here: false turns a card's highlight off, null tells the caller
        // to leave it as it is.
        Assert.Null(UITrainingCampUtil.CanUse(EChildItemType.CardEXP, 1, new PlayerCardRecord()));
        Assert.Null(UITrainingCampUtil.EffectOf(EChildItemType.CardEXP));
        Assert.Equal("FX_fuhuo", UITrainingCampUtil.EffectOf(EChildItemType.RevivePotion));
        Assert.Equal("FX_BUFF_+", UITrainingCampUtil.EffectOf(EChildItemType.BuffPotion));
        Assert.Equal("FX_huifu", UITrainingCampUtil.EffectOf(EChildItemType.SPPotion));
    }

    /// <summary>
    /// The chest asked about is the one of wave 3. At wave 2 it is locked, reaching 3 is enough to
    /// unlock it, and an entry in getedBox then makes it open.
    /// </summary>
    [Theory]
    [InlineData(2, new int[0], TrainingCampBoxState.locked)]
    [InlineData(3, new int[0], TrainingCampBoxState.unopen)]
    [InlineData(3, new[] { 3 }, TrainingCampBoxState.open)]
    public void A_chest_is_locked_then_unopened_once_passed_then_open_once_opened(int currIndex, int[] opened, TrainingCampBoxState state)
    {
        var run = Run(currIndex, 0);
        run.getedBox = opened.ToList();
        Assert.Equal(state, UITrainingCampUtil.BoxState(run, 3));
    }

    /// <summary>
    /// The lookup uses wave currIndex + 1: at 2 it finds wave 3, still in zone 0, and at 3 it finds
    /// wave 4 in zone 1. From 6 on there is no next wave, so the last zone stays.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 2)]
    [InlineData(60, 2)]
    public void The_zone_shown_is_the_next_waves_and_stays_on_the_last_after_the_last_wave(int currIndex, int zone) =>
        Assert.Equal(zone, UITrainingCampUtil.ZoneToShow(currIndex));

    [Fact]
    public void Team_power_is_a_whole_number_in_plain_digits()
    {
        // 16,777,217 is the first whole number a 32-bit float cannot hold, so adding these in
        // single precision would give 16777216. The expected text also rules out separators and
        // exponents.
        var team = new[] { new PlayerCardRecord { fighting = 16_777_217 }, new PlayerCardRecord { fighting = 1 } };
        Assert.Equal("16777218", UITrainingCampUtil.TeamPower(team));
        Assert.Equal("0", UITrainingCampUtil.TeamPower([]));
    }

    public void Dispose() => _kit.Dispose();
}
