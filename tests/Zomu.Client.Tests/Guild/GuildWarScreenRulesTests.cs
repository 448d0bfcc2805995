/*
 * Checks the decisions behind the war screens by calling the panels' static methods with plain
 * values and comparing what they return. The player's id and guild are passed in as arguments, so
 * no session or cache has to be set up or cleared. Only the dispatch test creates a panel, because
 * the chosen members are kept in the instance.
 */
using System.Numerics;
using Zomu.Client.Guild;
using static Zomu.Client.Guild.UIGuildRecords;

namespace Zomu.Client.Tests.Guild;

/// <summary>The war screens' rules: what each tab shows, where the ranking opens and what it reads, who sees which button, who may be dispatched.</summary>
[Collection("EngineLog")]
public sealed class GuildWarScreenRulesTests
{
    /// <summary>
    /// The state is the number GetState returns: 1 for targets, 2 for others, 3 for the player's
    /// own. Null marks a tab that lists no strongholds.
    /// </summary>
    [Theory]
    [InlineData(GuildWarTabType.AttackTarget, true, false, 1)]
    [InlineData(GuildWarTabType.AllStrongHold, false, false, 2)]
    [InlineData(GuildWarTabType.OutStrongHold, false, true, 3)]
    [InlineData(GuildWarTabType.StrongHoldWelfare, false, true, null)]
    [InlineData(GuildWarTabType.DefenseTeam, false, false, null)]
    public void EachTabShowsItsListAndOnlyItsCounters(GuildWarTabType tab, bool count, bool reputation, int? state)
    {
        Assert.Equal((count, reputation), UIGuildWarPanel.Shows(tab));
        Assert.Equal(state, UIGuildWarPanel.StateOf(tab));
    }

    /// <summary>
    /// Left of x 300 the panel is placed 200 to the right, and from 300 on only 100, so 299 gives
    /// 499 but 300 gives 400. A y of -260 is raised to -210, while -250 stays.
    /// </summary>
    [Theory]
    [InlineData(250, 0, 450, 0)]
    [InlineData(299, 10, 499, 10)]
    [InlineData(300, 0, 400, 0)]
    [InlineData(-400, -260, -200, -210)]
    [InlineData(500, -250, 600, -250)]
    public void TheRankingOpensBesideItsCell(float x, float y, float placedX, float placedY) =>
        Assert.Equal(new Vector3(placedX, placedY, 0), UIGuildStrongholdRankPanel.Place(new Vector2(x, y)));

    [Fact]
    public void ARankingOfThreeFillsThreeLinesByDamage()
    {
        var hurts = new List<StrongholdRankItemRecord> { new() { name = "a", hurt = 5 }, new() { name = "b", hurt = 50 }, new() { name = "c", hurt = 20 } };

        // Sorted by falling damage, 50, 20, 5 gives b, c, a. The second argument is a cap, not a
        // fixed length: 5 yields three lines without blanks.
        var lines = UIGuildStrongholdRankPanel.Lines(hurts, 5);

        Assert.Equal(3, lines.Count);
        Assert.StartsWith("1.b  ", lines[0], StringComparison.Ordinal);
        Assert.StartsWith("2.c  ", lines[1], StringComparison.Ordinal);
        Assert.StartsWith("3.a  ", lines[2], StringComparison.Ordinal);
        Assert.Equal(2, UIGuildStrongholdRankPanel.Lines(hurts, 2).Count);
        Assert.Empty(UIGuildStrongholdRankPanel.Lines(null, 5));
    }

    /// <summary>
    /// For the president exactly one button shows: abandon on a stronghold of guild 1001, drop on a
    /// marked target, mark on the rest, including those held by nobody (0).
    /// </summary>
    [Theory]
    [InlineData(true, 1002, false, true, false, false)]
    [InlineData(true, 1002, true, false, true, false)]
    [InlineData(true, 0, false, true, false, false)]
    [InlineData(true, 1001, false, false, false, true)]
    [InlineData(false, 1002, false, false, false, false)]
    [InlineData(false, 1002, true, false, false, false)]
    [InlineData(false, 1001, false, false, false, false)]
    public void OnlyThePresidentSeesTheTargetAndAbandonButtons(bool president, int holder, bool target, bool mark, bool drop, bool abandon)
    {
        var hold = new StrongholdRecord { id = 1, guildId = holder, isActOwner = target };

        Assert.Equal((mark, drop, abandon), UIGuildStrongholdInfoPanel.Buttons(president, hold, 1001));
    }

    /// <summary>
    /// The viewer is member 1. Defence shows on the viewer's own cell while not sent, fight on a
    /// target stronghold, and the marker on a sent member elsewhere.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, true, false, false)]
    [InlineData(1, true, false, false, false, true)]
    [InlineData(2, false, false, false, false, false)]
    [InlineData(2, true, false, false, false, true)]
    [InlineData(2, true, true, false, true, false)]
    [InlineData(1, false, true, true, true, false)]
    public void AMembersCellShowsDefenceFightAndDispatchByWhoAndWhere(long member, bool sent, bool isActOwner, bool defence, bool fight, bool marker)
    {
        var info = new GuildWarMemberInfo { playerId = member, isSend = sent };

        Assert.Equal((defence, fight, marker), UIGuildWarMemberItem.Buttons(info, isActOwner, 1));
    }

    [Fact]
    public void TheDispatchOffersMembersNotSentAndChoosesEachOnce()
    {
        var members = new List<GuildWarMemberInfo> { new() { playerId = 1 }, new() { playerId = 2, isSend = true }, new() { playerId = 3 } };

        Assert.Equal([1L, 3L], UIGuildWarDispatchPanel.Offered(members).Select(m => m.playerId));
        Assert.Empty(UIGuildWarDispatchPanel.Offered(null));

        var panel = new UIGuildWarDispatchPanel();
        panel.SetDefenseRanks(3, true);
        // Choosing 3 twice must store it once, or the single removal below would leave a 3 behind.
        // Removing 9, which was never chosen, changes nothing.
        panel.SetDefenseRanks(3, true);
        panel.SetDefenseRanks(1, true);
        panel.SetDefenseRanks(3, false);
        panel.SetDefenseRanks(9, false);
        Assert.Equal([1L], panel.DefenseList);
    }
}
