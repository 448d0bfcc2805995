/*
 * Checks how a battle is torn down and where the player lands afterwards. The first tests build a
 * full scene with a map object, leave by the exit request or by a forced logout, and look at
 * managers, timers, caches and the active scene. The later ones skip the scene and call
 * BackMainCity directly after filling in the mode, the defeat advice and the chat flag. These
 * inputs live on a shared instance and have to be set before the call, which uses up advice and
 * chat flag but keeps the mode.
 */
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.City;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.Client.Tests.Battle;

/// <summary>Leaving a battle the way the result screens ask for it: the teardown, the scene back, and the screen the player came from.</summary>
[Collection("EngineLog")]
public sealed class BattleExitTests
{
    /// <summary>
    /// Registers what the two scenes a battle can lead to build when loaded; a test that leaves the
    /// battle needs its target registered first.
    /// </summary>
    private static void Scenes(BattleScope s)
    {
        s.Scene!.Host.Scenes.Register(SceneRule.Main, () => _ = new GameObject("MainCity"));
        s.Scene.Host.Scenes.Register(SceneRule.Login, () => _ = new GameObject("LoginScreen"));
    }

    /// <summary>The map object, which answers the request to leave.</summary>
    private static void BattleMap(BattleScope s)
    {
        new GameObject(BattleMapUtil.BattleMapName).AddComponent<BattleMap>();
        // One tick gives the new component a frame of its own before a test asks to leave.
        s.Scene!.Tick();
    }

    [Fact]
    public void Leaving_ends_the_battle_state_and_brings_the_main_city_back_with_the_modes_screen()
    {
        using var s = new BattleScope(scene: true);
        Scenes(s);
        s.Field();
        BattleMap(s);
        // Held in a local because the static field is null after the exit, and the test still has
        // to show that this very timer left the timer list.
        var battleTimer = Client.Battle.Rules.BattleMap.timeMgr!;
        Assert.Contains(battleTimer, TimerManager.timerList);
        Assert.NotEmpty(BattleDataMgr.mgrList);
        // Even a model name that leads to nothing leaves an entry in the cache, which is enough to
        // see the cache emptied later.
        BattleResCache.LoadCard("no_such_model");
        Assert.NotEqual(0, BattleResCache.instance.Count);
        UIMainCityUtil.IsInBattle = true;
        // A doubled speed stands for a battle left while running fast; the exit has to bring it
        // back to 1.
        Time.timeScale = 2;
        BackMainCityMgr.instance.battleType = EBattleType.Main;

        BattleExitUtil.ExitBattle();
        // The way back is not finished inside ExitBattle, so the clock runs before anything is
        // checked.
        s.Run(1);

        Assert.Empty(BattleDataMgr.mgrList);
        Assert.DoesNotContain(battleTimer, TimerManager.timerList);
        Assert.Null(Client.Battle.Rules.BattleMap.timeMgr);
        Assert.Null(Client.Battle.Rules.BattleMap.scaleTimeMgr);
        Assert.Equal(0, BattleResCache.instance.Count);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(BattleDataMgr.IsBattleScene);
        Assert.False(UIMainCityUtil.IsInBattle);
        Assert.Equal(SceneRule.Main, s.Scene!.Host.Scenes.activeScene.name);
        // Only the position relative to the city matters: the mode's screen must come directly
        // after it, while panels opened earlier are of no concern.
        var city = s.Messages.Opened.IndexOf(EPanelID.MainCity);
        Assert.True(city >= 0, "the main city opens");
        Assert.Equal(EPanelID.Copy, s.Messages.Opened[city + 1]);
        // the mode stays for the next way back; the advice is spent
        Assert.Equal(EBattleType.Main, BackMainCityMgr.instance.battleType);
    }

    [Fact]
    public void A_forced_logout_during_the_battle_goes_to_the_login_scene_and_opens_no_screen()
    {
        using var s = new BattleScope(scene: true);
        Scenes(s);
        s.Field();
        BattleMap(s);
        // With this mode an ordinary exit would open the main city and the copy screen, so their
        // absence below is caused by the logout.
        BackMainCityMgr.instance.battleType = EBattleType.Main;
        try
        {
            UILoginMgr.CompelLogout();
            s.Run(1);
            Assert.Equal(SceneRule.Login, s.Scene!.Host.Scenes.activeScene.name);
            Assert.DoesNotContain(EPanelID.MainCity, s.Messages.Opened);
            Assert.DoesNotContain(EPanelID.Copy, s.Messages.Opened);
            Assert.Empty(BattleDataMgr.mgrList);
            Assert.Null(Client.Battle.Rules.BattleMap.timeMgr);
        }
        finally
        {
            // The logout leaves static state behind that would reach later tests, so it is reset
            // even when an assert fails.
            UILoginMgr.ResetForTests();
        }
    }

    private static PlayerCardRecord Card(long id) => new() { cardId = id, baseId = 1, level = 5 };

    /// <summary>
    /// The rows fix the precedence: defeat advice beats the chat flag, as advice 4 opens Equip with
    /// or without it, and the chat flag beats the mode, as JJC from chat opens Chat. Advice 1 and 3
    /// lead to Evolve and 2 to Skill, but without a card nothing opens.
    /// </summary>
    public static TheoryData<EBattleType, int, bool, bool, EPanelID?, EUICardAction?> Ways => new()
    {
        // mode, defeat advice, from chat, owns a card: the screen that opens (and the card screen's page)
        { EBattleType.Main, 0, false, true, EPanelID.Copy, null },
        { EBattleType.Branch, 0, false, true, EPanelID.CopyBranch, null },
        { EBattleType.JJC, 0, false, true, EPanelID.JJC, null },
        { EBattleType.MiningBoss, 0, false, true, EPanelID.Mining, null },
        { EBattleType.Training, 0, false, true, EPanelID.TrainingCamp, null },
        { EBattleType.UnionBoss, 0, false, true, EPanelID.GuildBoss, null },
        { EBattleType.FriendPk, 0, false, true, EPanelID.Friend, null },
        { EBattleType.TeamCopy, 0, false, true, EPanelID.TeamCopy, null },
        { EBattleType.WORLD_BOSS, 0, false, true, EPanelID.GiantWorldBoss, null },
        { EBattleType.Miracle, 0, false, true, null, null },
        { EBattleType.RANK_ARENA, 0, false, true, null, null },
        { EBattleType.None, 0, false, true, null, null },
        { EBattleType.PlotEditor, 0, false, true, null, null },
        { EBattleType.JJC, 0, true, true, EPanelID.Chat, null },
        { EBattleType.Main, 4, false, true, EPanelID.Equip, null },
        { EBattleType.Main, 4, true, true, EPanelID.Equip, null },
        { EBattleType.Main, 1, false, true, EPanelID.Card, EUICardAction.Evolve },
        { EBattleType.Main, 3, false, true, EPanelID.Card, EUICardAction.Evolve },
        { EBattleType.Main, 2, false, true, EPanelID.Card, EUICardAction.Skill },
        { EBattleType.Main, 2, false, false, null, null },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_way_back_opens_the_modes_screen_or_the_defeat_advices_screen(
        EBattleType mode, int failGoto, bool fromChat, bool ownsCard, EPanelID? screen, EUICardAction? page)
    {
        using var s = new BattleScope();
        // Two cards are owned so that the check for id 7 also shows that the first one is picked.
        UICardDataMgr.instance.cardAllList = ownsCard ? [Card(7), Card(8)] : [];
        var back = BackMainCityMgr.instance;
        (back.battleType, back.failGoto, back.isFromChat) = (mode, failGoto, fromChat);

        back.BackMainCity();

        // A null screen in the row means that no panel may open at all, hence the comparison with
        // an empty list.
        Assert.Equal(screen is { } id ? [id] : [], s.Messages.Opened);
        if (page is { } action)
        {
            var data = Assert.IsType<UICardPanelData>(s.Messages.OpenedWithData.Single().data.data);
            Assert.Equal((7L, action), (data.card.cardId, data.actionType));
        }
        // Advice and chat flag count for one return only; left in place they would misdirect the
        // next battle's way back.
        Assert.Equal((mode, 0, false), (back.battleType, back.failGoto, back.isFromChat));
    }

    [Fact]
    public void A_level_up_held_through_the_battle_shows_after_the_modes_screen()
    {
        using var s = new BattleScope();
        UILevelUpMgr.instance.WillShow = true;
        BackMainCityMgr.instance.battleType = EBattleType.Main;
        BackMainCityMgr.instance.BackMainCity();
        // The order is part of the check: opened first, the level-up would end up beneath the
        // mode's screen.
        Assert.Equal([EPanelID.Copy, EPanelID.LevelUp], s.Messages.Opened);
        Assert.False(UILevelUpMgr.instance.WillShow);
    }

    /// <summary>
    /// Miracle and the ranked arena are among the modes that open no panel in the table above; what
    /// they do instead is send a request to their module.
    /// </summary>
    [Theory]
    [InlineData(EBattleType.Miracle, (int)ENetModule.MIRACLE)]
    [InlineData(EBattleType.RANK_ARENA, (int)ENetModule.RANK_ARENA)]
    [InlineData(EBattleType.Drill_Challenge, (int)ENetModule.UNION)]
    public void A_mode_whose_screen_its_reply_opens_is_asked_for_instead(EBattleType mode, int module)
    {
        using var s = new BattleScope();
        BackMainCityMgr.instance.battleType = mode;
        BackMainCityMgr.instance.BackMainCity();
        Assert.Contains(s.Sent(), f => f.module == module);
    }
}
