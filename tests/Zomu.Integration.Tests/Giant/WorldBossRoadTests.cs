/*
 * Plays one world-boss round as a player would, by clicking the real panels, and checks at each
 * stop the client's data, the frames sent and the battle's state. BattleRoad wraps the RoadHarness
 * it is built on: waits go through h up to the fight button, through b from there until the boss
 * screen is back, then through h again. The steps form one chain, since each screen is opened by
 * the click before it and the closing figures follow from the damage done in the battle.
 * UIGiantDataMgr's single instance carries the boss list and the giants' places across the
 * screens.
 */
using Zomu.Client.Battle.Presentation;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Battle.Session;
using Zomu.Client.Giant;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.Integration.Tests.Screens;
using Zomu.LocalServers;

namespace Zomu.Integration.Tests.Giant;

/// <summary>
/// The world boss as the seeded giants@zomu.test plays it over loopback: the hub's button opens the boss screen, its
/// fight opens the giant hub in fight mode, the hub's fight the formation, whose fight saves the places and enters the
/// boss battle; one strike and a surrender end it with the result, which leads back to the boss screen with the boss's
/// HP lower and a fight less; then the ranking and the rewards.
/// </summary>
[Collection("GameSocket")]
public sealed class WorldBossRoadTests
{
    /// <summary>
    /// Needs a live UIManager: the first use comes after the wait for the main city, and a call
    /// before the start would fail on the null Instance.
    /// </summary>
    private static bool Showing(EPanelID id) => UIManager.Instance!.IsOnShowing(id);

    [Fact]
    public void A_fight_runs_from_the_boss_screen_through_the_hub_and_formation_into_the_boss_battle_and_back()
    {
        using var b = new BattleRoad(seed: ServerSeed.Load(ServerSeed.DefaultPath));
        var h = b.Road;
        h.Connect("giants@zomu.test", "zomu_giants");
        h.RunUntil(() => h.Opened(EPanelID.MainCity), "the main city");
        h.Client.RunFrames(5);

        ScreenTouch.Click(h.Client, ScreenTouch.Panel<UiMainCityPanel>(EPanelID.MainCity).WorldBossBtn!);
        h.RunUntil(() => Showing(EPanelID.GiantWorldBoss), "the world-boss screen");
        var screen = ScreenTouch.Panel<UIGiantWorldBossPanel>(EPanelID.GiantWorldBoss);
        var data = UIGiantDataMgr.instance;
        Assert.Equal(GiantEBattleType.WorldBoss, data.giantEBattleType);
        // Three bosses, the first one chosen and ten free fights: the starting figures that the
        // return to this screen is measured against.
        Assert.Equal((3, 1, 10), (screen.BossTop.Count, data.BossId, data.worldBossList!.freeBossCount));
        Assert.Equal("5000000/5000000", screen.hpText!.text);
        Assert.True(screen.CanFight);

        ScreenTouch.Click(h.Client, screen.FightObj!);
        h.RunUntil(() => Showing(EPanelID.Giant), "the giant hub in fight mode");
        // Single also catches a click that sends its request twice.
        Assert.Single(h.FramesOf(31, 12));
        var hub = ScreenTouch.Panel<UIGiantPanel>(EPanelID.Giant);
        Assert.True(hub.isGiant);

        ScreenTouch.Click(h.Client, ScreenTouch.Child(hub, "InterfaceModule/FightBtn"));
        h.RunUntil(() => Showing(EPanelID.GiantWorldBossEmbattle), "the formation");
        var formation = ScreenTouch.Panel<UIGiantWorldBossFormationPanel>(EPanelID.GiantWorldBossEmbattle);
        Assert.Equal(3, formation.itemList.Count);
        Assert.Equal(4, formation.KeBuIndex.Count);
        // A tile's parent tells whether it stands in a place, and the places are told by the start
        // of their names.
        Assert.All(formation.itemList, tile => Assert.StartsWith(FormationItemDrag.PARENT_NAME, tile.go.transform.parent!.gameObject.name, StringComparison.Ordinal));

        ScreenTouch.Click(h.Client, ScreenTouch.Child(formation, "PART_Buttom/Guide_Fight_FightBtn"));
        b.RunUntil(() => BattleDataMgr.mapInfo != null, "the boss battle's init push");
        var places = h.FramesOf(31, 6);
        var challenge = h.FramesOf(31, 7);
        Assert.Single(places);
        Assert.Single(challenge);
        // The two commands are fetched separately, so their positions in the list of all frames
        // show which went out first.
        Assert.True(Array.IndexOf(h.Frames, places[0]) < Array.IndexOf(h.Frames, challenge[0]), "the places are saved before the fight is asked for");
        Assert.Equal(EBattleType.WORLD_BOSS, b.Map.battleType);
        // The order counts as well as the ids: the battle's roles must stand as the formation
        // listed them.
        Assert.Equal(data.GiantidList, b.Map.roleList.Select(r => r.battleCardVo.cardId));
        Assert.Equal(5_000_000, BattleBossMgr.bossMaxHp);

        // The player is enabled just until the boss's HP changes: the result needs some damage to
        // show, while the battle must still be running for the surrender.
        b.Player.Enabled = true;
        b.RunUntil(() => b.Pushes.Exists(p => p.command == (int)EBattleCmd.PUSH_BossHp), "a strike on the boss", 90);
        b.Player.Enabled = false;
        var hud = ScreenTouch.Panel<UIBattleHudPanel>(EPanelID.BattleFiexd);
        Assert.NotNull(hud.headPanel!.bossHpBar);
        // The surrender waits for an idle moment of our own turn: battle running, our actor up, no
        // action playing and no wait shown.
        b.RunUntil(() => BattleDataMgr.IsBattleing && BattleDataMgr.curActorInfo?.camp == EActorCamp.Our && !BattleDataMgr.actorActive && !UIWaiting.isShowing, "our turn again", 90);
        BattleRequest.Surrender(b.Map.GetOurGroupId());
        b.RunUntil(() => Showing(EPanelID.GaintWorldBossWinPanel), "the result");
        var result = ScreenTouch.Panel<UIGiantWorldBossWinPanel>(EPanelID.GaintWorldBossWinPanel);
        Assert.True(result.end!.myDamage > 0);
        Assert.StartsWith(Language.text("battle_boss_damage", "Mud Golem", result.end.myDamage), result.text!.text, StringComparison.Ordinal);

        ScreenTouch.Click(h.Client, ScreenTouch.Child(result, "GetBtn"));
        // The screen showing is not enough, because the list may still hold the old HP; waiting
        // for a lower value makes sure the checks below read the new one.
        b.RunUntil(() => Showing(EPanelID.GiantWorldBoss) && data.worldBossList!.bossInfo[0].bossHp < 5_000_000, "the boss screen with the HP lower", 60);
        Assert.Equal(9, data.worldBossList!.freeBossCount);
        // The boss loses exactly what the result reported: 12,000 damage, say, would leave
        // 4,988,000.
        Assert.Equal(5_000_000 - result.end.myDamage, data.worldBossList.bossInfo[0].bossHp);

        var back = ScreenTouch.Panel<UIGiantWorldBossPanel>(EPanelID.GiantWorldBoss);
        ScreenTouch.Click(h.Client, ScreenTouch.Child(back, "RankBtn"));
        h.RunUntil(() => Showing(EPanelID.GiantWorldBossScore), "the ranking");
        var ranking = ScreenTouch.Panel<UIGiantWorldBossScorePanel>(EPanelID.GiantWorldBossScore);
        Assert.Single(h.FramesOf(31, 10));
        Assert.True(ranking.MyScore!.go.activeSelf);
        Assert.True(ranking.KillScore!.go.activeSelf);
        Assert.Equal(PlayerData.playerVo!.name, ranking.MyScore.playerName!.text);
        // Inactive rows are left out, as the list may hold more row objects than it shows.
        Assert.Equal(4, ranking.rows.Count(r => r.go.activeSelf));
        ScreenTouch.Click(h.Client, ScreenTouch.Child(ranking, "ClosedBtn"));

        // This clicks the panel object fetched before the ranking opened, so the boss screen must
        // outlive the ranking's opening and closing.
        ScreenTouch.Click(h.Client, ScreenTouch.Child(back, "RewardBtn"));
        h.RunUntil(() => Showing(EPanelID.GiantWorldBossReward), "the rewards");
        var rewards = ScreenTouch.Panel<UIGiantWorldBossRewardPanel>(EPanelID.GiantWorldBossReward);
        Assert.Equal(["Rank 1", "Rank 2", "Rank 3", "Rank 4-5", "Rank 6-10"], rewards.rankList.Select(c => c.title!.text));
        // The rank list is compared whole, but the damage list just by its active entries.
        Assert.Equal(["100,000+", "500,000+", "1,000,000+"], rewards.DamageRank.Where(c => c.go.activeSelf).Select(c => c.title!.text));
    }
}
