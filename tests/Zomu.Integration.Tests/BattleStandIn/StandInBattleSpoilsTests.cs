using System.Text.Json.Nodes;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.BattleStandIn;

/// <summary>What the stand-in gives for a won battle when it brings level-ups: the card's, the team's and the VIP level's.</summary>
public sealed class StandInBattleSpoilsTests
{
    [Fact]
    public void A_win_levels_the_card_by_its_own_levels_row_and_gives_the_rewards_team_and_vip_experience_with_their_level_ups()
    {
        using var b = new StandInBattle();
        var hero = b.Hero;
        b.World.Store.Update(b.Player, p =>
        {
            p.cards.Single(c => c.cardId == hero).exp = 50;
            p.exp = 100;
        });
        // reward 1001 as shipped, with VIP experience besides
        var rows = ShippedTables.Read(ShippedTables.Prefix + "RewardCfg.txt")!.Replace("\r", string.Empty).Split('\n').ToList();
        var at = rows.FindIndex(r => r.StartsWith("1001\t", StringComparison.Ordinal));
        var cells = rows[at].Split('\t');
        cells[7] = "350";
        rows[at] = string.Join('\t', cells);
        var content = BattleContent.Load(name => name.EndsWith("RewardCfg.txt", StringComparison.Ordinal) ? string.Join('\n', rows) : ShippedTables.Read(name));

        var gained = new AddCardExpRecord { cardId = hero, exp = 100 };
        var spoils = BattleSpoils.Work(b.World, b.Player, content, 1001, [gained]);
        Assert.Equal((true, 50, 350), (gained.isAddLevel, spoils.TeamExp, spoils.VipExp));
        spoils.Give(b.Server);

        // level 1 needs its own row's 103: 150 makes level 2 with 47 over; the team's 120 and VIP 0's 100 likewise
        var card = b.World.Cards.List(b.Player).Single(c => c.cardId == hero);
        Assert.Equal((2, 47), (card.level, card.exp));
        Assert.Equal((2, 30, 1, 250), (b.Player.level, b.Player.exp, b.Player.vipLevel, b.Player.vipExp));
        var pushed = new List<string>();
        for (var next = b.Wire.Next(); !(next.Module == 5 && next.Command == 7); next = b.Wire.Next())
        {
            if (next.Module == 2) pushed.Add((int)JsonNode.Parse(next.BodyText())!["paramType"]! + "=" + (string)JsonNode.Parse(next.BodyText())!["paramValue"]!);
        }
        Assert.Equal(["2=30", "0=2", "3=250", "1=1"], pushed);
    }
}
