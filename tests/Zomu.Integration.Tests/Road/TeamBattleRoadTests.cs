using System.Text.Json.Nodes;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Core.Util;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Cards;
using Zomu.LocalServers.Game;
using Zomu.Platform.UI;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// Who fights a story level over loopback: the cards chosen for it, each on a start point the enemy leaves free, and the
/// win screen's cells, one per card that fought, each showing that card.
/// </summary>
[Collection("GameSocket")]
public sealed class TeamBattleRoadTests
{
    /// <summary>Our side plays the battle until the win screen is up; its cells, as the screen filled them.</summary>
    private static List<(string level, bool head, string element)> WinCells(BattleRoad b)
    {
        b.Player.Enabled = true;
        b.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.BattleWin)?.IsShown == true, "the win screen", 120);
        b.Player.Enabled = false;
        b.Road.Client.RunFrames(2);
        var grid = Assert.IsType<UIBattleWinPanel>(UIManager.Instance!.GetPanel(EPanelID.BattleWin)).cardGrid!.transform;
        return Enumerable.Range(0, grid.childCount).Select(i => grid.GetChild(i).gameObject).Select(cell => (
            cell.FindThenScript<UILabel>("LvLabel")!.text,
            cell.FindThenScript<UITexture>("Kuang/Image")!.mainTexture != null,
            cell.FindThenScript<UISprite>("Attribute")!.spriteName)).ToList();
    }

    [Theory]
    // the start card and the third card, leaving out the second one the role also owns
    [InlineData(new[] { 4, 8 }, new[] { 1, 1, 1, 2 })]
    // all three: the one formed on the slime's point stands on the lowest free one, and the level's plot shows it too
    [InlineData(new[] { 4, 7, 8 }, new[] { 1, 1, 1, 2, 2, 2 })]
    public void The_chosen_cards_fight_level_2_on_free_start_points_and_the_win_screen_shows_exactly_those(int[] kinds, int[] places)
    {
        using var b = new BattleRoad(seed: CardRoadTests.Shipped);
        b.Road.Connect("city@zomu.test", "zomu_city");
        b.Road.RunUntil(() => b.Road.Opened(EPanelID.MainCity), "the main city");
        var owned = UICardDataMgr.instance.cardAllList;
        Assert.Equal([4, 7, 8], owned.Select(c => c.baseId).Order());
        var chosen = kinds.Select(k => owned.Single(c => c.baseId == k).cardId).ToList();
        Zomu.Client.Pve.UIStageRequest.EnterCopy(2, EBattleType.Main);
        b.Road.RunUntil(() => !UIWaiting.isShowing, "the level entered");
        BattleRequest.EnterBattleScene((int)EBattleType.Main, chosen);
        b.RunUntil(() => BattleDataMgr.mapInfo != null, "the level's init push");

        var ours = b.Map.initOurList;
        Assert.Equal(chosen, ours.Select(c => c.cardId));
        Assert.Equal(chosen.Select(id => owned.Single(c => c.cardId == id).baseId), ours.Select(c => c.baseCardId));
        // the slime stands on the map's third start point, where the role's formation puts its third card
        var slime = Assert.Single(b.Map.initEnemyList);
        Assert.Equal((2, 1), (slime.x, slime.y));
        Assert.Equal(places.Chunk(2).Select(xy => (xy[0], xy[1])), ours.Select(c => (c.x, c.y)));

        var cells = WinCells(b);
        var end = JsonNode.Parse(b.Pushes.Last(p => p.command == (int)EBattleCmd.PUSH_BATTLE_END_NORMAL).body)!;
        Assert.Equal(chosen, end["cardList"]!.AsArray().Select(c => (long)c!["cardId"]!));
        Assert.Equal(chosen.Select(id => ("LV " + UICardDataMgr.instance.GetCard(id)!.level, true)), cells.Select(c => (c.level, c.head)));
        Assert.All(cells, c => Assert.NotEmpty(c.element));
    }

    [Fact]
    public void The_first_battle_keeps_its_scripted_card_and_the_win_screen_shows_it_beside_the_players_own()
    {
        using var b = new BattleRoad();
        b.EnterFirstBattle();
        var scripted = b.Map.initOurList.Single(c => UICardDataMgr.instance.GetCard(c.cardId) == null);
        Assert.Equal((7, 1), (scripted.baseCardId, scripted.level));

        var cells = WinCells(b);
        Assert.Equal(b.Map.initOurList.Count, cells.Count);
        Assert.All(cells, c => Assert.True(c.head && c.element.Length > 0, "a cell without its card: " + c));
        Assert.Contains(("LV 1", true, CardUtil.GetElementIcon(CardCfgHelper.instance.GetCfg(7)!.element, CardCfgHelper.instance.GetCfg(7)!.element2)), cells);
    }
}
