/*
 * Posts JSON replies of the MIRACLE module to NetReceptionMgr and checks what the data manager
 * holds, what the panels show and what the client sends. The constructor prepares the views,
 * tables and recorders, then registers the module's reply handlers through
 * UIMiracleReception.Init, which Reply depends on. Screens are opened with Show, or by a reply
 * itself, and the host must run a few steps before their labels are read. The server clock is
 * pinned so that cool-downs can be written as offsets from it, and Dispose puts it back.
 */
using System.Text;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Core.Time;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.Pve;

/// <summary>The hunt's replies and screens over the sample tables and views: what each reply changes, shows and sends.</summary>
[Collection("EngineLog")]
public sealed class MiracleScreenTests : IDisposable
{
    private readonly PanelFixture _panels;
    private readonly KitProbe _kit;
    private readonly LogCapture _log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the clock as it was before
    /// the constructor pins it.
    /// </summary>
    private readonly long _time = TimerManager.serviceTime;

    public MiracleScreenTests()
    {
        _panels = new PanelFixture();
        _panels.AddViews("UI_qijiBattle/UI_qijiBattle", "UI_qijiBattle/PART_RankReward", "UI_qijiBattle/UI_qiji_Finded",
            "UI_qijiBattle/UI_qijiRankPanel", "UI_qijiBattle/UI_qiji_Rule", "UI_Guild/PART_Rank", "UI_Bag/PART_Item");
        BagItemUtil.Reset();
        _kit = new KitProbe();
        // The kit's tables are already in place here; this adds the two hunt tables that the
        // screens read their windows and rewards from.
        _kit.Tables.Reload(DefenseWarCfgHelper.instance.ReloadConfig, DefenseWarRankCfgHelper.instance.ReloadConfig);
        UIMiracleReception.Init(ENetModule.MIRACLE);
        // Milliseconds, like every cdTime below: an end 2500 ahead of this reads as "2s".
        TimerManager.serviceTime = 1_800_000_000_000;
    }

    public void Dispose()
    {
        TimerManager.serviceTime = _time;
        _log.Dispose();
        _kit.Dispose();
        _panels.Dispose();
    }

    private static void Reply(EMiracleCmd cmd, string body) =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.MIRACLE, (int)cmd, Encoding.UTF8.GetBytes(body)), string.Empty);

    /// <summary>
    /// The panel is fetched only after the host has run; the cast and the null-forgiving mark make
    /// a panel that failed to open end the test.
    /// </summary>
    private T Show<T>(EPanelID id, PanelData? data = null) where T : UIBasePanel
    {
        PanelFixture.Open(id, data);
        _panels.Host.Run(3);
        return (T)_panels.Manager.GetPanel(id)!;
    }

    [Fact]
    public void A_status_push_before_any_info_changes_nothing_and_a_later_one_flips_the_window()
    {
        var messages = new MessageRecorder().Watch(EMessage.MiracleInfo_Refresh, EMessage.Miracle_SetInfo);
        // With no info held there is nothing for the push to change, so it must neither create a
        // record nor post an event.
        Reply(EMiracleCmd.PUSH_STATUS, """{"isOpen":true}""");
        Assert.Null(UIMiracleDataMgr.instance.miracleInfo);
        Assert.Empty(messages.Events);

        Reply(EMiracleCmd.GET_MIRACLE_INFO, """{"isOpen":false,"cdTime":0,"points":60,"hurt":12000}""");
        var hunt = Show<UIMiracleBattlePanel>(EPanelID.MiracleBattle);
        Assert.True(hunt.Closed!.activeSelf);
        // While the hunt is closed the label shows 10 alone; once it opens, the same 10 is struck
        // through in red and 5 follows it.
        Assert.Equal("10", hunt.CountDownLabel!.text);
        Assert.Equal("60/100", hunt.Count!.text);
        Assert.Equal("12000", hunt.MyHitLabel!.text);

        // The panel stays open across this push, so the flipped objects show that it listens for
        // the change and needs no reopening.
        Reply(EMiracleCmd.PUSH_STATUS, """{"isOpen":true}""");
        Assert.True(hunt.Opening!.activeSelf);
        Assert.False(hunt.Closed.activeSelf);
        Assert.Equal("[s][ff0000]10[/s][-] 5", hunt.CountDownLabel.text);
        // The recorder has been watching since before the first push, so exactly two events also
        // proves that the first push stayed silent.
        Assert.Equal([EMessage.Miracle_SetInfo, EMessage.MiracleInfo_Refresh], messages.Events);
        messages.Dispose();
    }

    /// <summary>
    /// Milliseconds are cut to whole seconds: 2500 gives "2s", while 900 gives none and already
    /// brings the search button back, as does an end in the past.
    /// </summary>
    [Theory]
    [InlineData(2500, false, "2s")]
    [InlineData(900, true, null)]
    [InlineData(-5000, true, null)]
    public void The_waiting_button_counts_whole_seconds_to_the_cool_down_end(long ahead, bool search, string? waiting)
    {
        Reply(EMiracleCmd.GET_MIRACLE_INFO, $$"""{"isOpen":true,"cdTime":{{TimerManager.serviceTime + ahead}},"points":60,"hurt":0}""");
        var hunt = Show<UIMiracleBattlePanel>(EPanelID.MiracleBattle);
        Assert.Equal(search, hunt.searchBtn!.activeSelf);
        Assert.Equal(waiting != null, hunt.WaitingBtn!.activeSelf);
        if (waiting != null) Assert.Equal(waiting, hunt.WaitText!.text);
    }

    [Fact]
    public void An_escape_starts_the_wait_and_its_clearing_brings_the_search_back()
    {
        Reply(EMiracleCmd.GET_MIRACLE_INFO, """{"isOpen":true,"cdTime":0,"points":60,"hurt":0}""");
        var hunt = Show<UIMiracleBattlePanel>(EPanelID.MiracleBattle);
        // The fight was answered successfully but the boss was not killed, and the reply's cdTime
        // is what starts the wait.
        Reply(EMiracleCmd.KILL_BOSS, $$"""{"result":0,"isKill":false,"cdTime":{{TimerManager.serviceTime + 10_000}}}""");
        Assert.True(hunt.WaitingBtn!.activeSelf);
        Assert.Equal("10s", hunt.WaitText!.text);
        Reply(EMiracleCmd.REMOVE_CD, """{"result":0}""");
        Assert.True(hunt.searchBtn!.activeSelf);
        Assert.Equal(0, UIMiracleDataMgr.instance.miracleInfo!.cdTime);

        // a refused clearing keeps the wait
        UIMiracleDataMgr.instance.SetCDTime(TimerManager.serviceTime + 10_000);
        // A result other than 0 is a refusal, so the stored end time must stay and the wait button
        // with it.
        Reply(EMiracleCmd.REMOVE_CD, """{"result":9}""");
        Assert.True(hunt.WaitingBtn.activeSelf);
    }

    [Fact]
    public void A_search_finding_nothing_is_toasted_and_a_found_boss_opens_its_popup()
    {
        // Take returns the recorded calls and empties the record, so the next check sees the toast
        // alone.
        _kit.Take();
        // Result 0 means the request succeeded; isSearched alone tells whether a boss was found.
        Reply(EMiracleCmd.SERCH_BOSS, """{"result":0,"isSearched":false}""");
        Assert.Equal(["toast " + Language.text("ui_qiji_seachFail")], _kit.Take());
        Reply(EMiracleCmd.SERCH_BOSS, """{"result":0,"isSearched":true,"bossId":1,"bossName":"mon_qiji_boss","bossIcon":"mon_qiji_boss"}""");
        Assert.Contains(_kit.Take(), e => e.StartsWith("open MiracleFinded", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_found_boss_left_alone_is_fought_after_ten_ticks_only_with_a_team_that_can_fight(int cards, bool isKill)
    {
        UICardDataMgr.instance.cardAllList = [new PlayerCardRecord { cardId = 9001, baseId = 5 }];
        // The team names card 9001, which the card list above holds. The other case empties the
        // team only, so the same timer must send isKill false.
        PlayerData.playerVo!.battleGroup = cards == 0 ? [] : [9001];
        var popup = Show<UIMiracleFoundPanel>(EPanelID.MiracleFinded,
            new PanelData(new UIMiracleRecords.SearchBossReply { isSearched = true, bossName = "mon_qiji_boss", bossIcon = "mon_qiji_boss" }));
        Assert.Equal(Language.text("mon_qiji_boss"), popup.NameLabel!.text);
        Assert.Equal("10s", popup.ReadyTime!.text);
        _kit.Take();
        // Stops just short of the tenth tick, so nothing may have been sent yet; the 60 steps
        // below carry the count past it.
        _panels.Host.Run(570);
        Assert.DoesNotContain(_kit.Take(), e => e.StartsWith("send 20/3", StringComparison.Ordinal));
        _panels.Host.Run(60);
        var sent = _kit.Take();
        Assert.Contains("send 20/3 {\"isKill\":" + (isKill ? "true" : "false") + "}", sent);
        Assert.Contains("hide MiracleFinded", sent);
        // Two more ticks' worth of steps show that the count ended with the popup and does not
        // send the fight twice.
        _panels.Host.Run(120);
        Assert.DoesNotContain(_kit.Take(), e => e.StartsWith("send 20/3", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fight_chosen_without_a_team_is_toasted_and_sends_nothing()
    {
        PlayerData.playerVo!.battleGroup = [];
        var popup = Show<UIMiracleFoundPanel>(EPanelID.MiracleFinded, new PanelData(new UIMiracleRecords.SearchBossReply { isSearched = true }));
        _kit.Take();
        // Unlike the timer, which sends isKill false without a team, a chosen fight is turned
        // down. The toast is the whole record, so the popup was not hidden either.
        popup.KillBoss(true);
        Assert.Equal(["toast " + Language.text("battle_into_num", 5)], _kit.Take());
    }

    [Fact]
    public void A_boss_icon_that_is_no_bare_name_is_shown_empty_and_logged()
    {
        var popup = Show<UIMiracleFoundPanel>(EPanelID.MiracleFinded,
            new PanelData(new UIMiracleRecords.SearchBossReply { isSearched = true, bossName = "mon_qiji_boss", bossIcon = "../x" }));
        Assert.Null(popup.BossIcon!.mainTexture);
        // The message gives the length of the refused name, four for "../x", and not the name
        // itself. Both the engine's log and the file are searched.
        Assert.Contains(_log.Engine.Concat(_log.File().Split('\n')), l => l.Contains("boss icon of 4 characters is no icon name", StringComparison.Ordinal));
    }

    [Fact]
    public void The_ranking_opens_sorted_by_rank_with_medals_by_rank_and_sorts_the_same_again()
    {
        // The rows arrive ranked 4, 2, 1, 2, and this reply opens the ranking by itself, without
        // Show.
        Reply(EMiracleCmd.GET_HURT_LIST, """
            {"hurtLists":[{"playerName":"Dorn","playerId":4,"hurt":9000,"rank":4,"icon":"head_5"},
            {"playerName":"Borin","playerId":2,"hurt":31000,"rank":2,"icon":"head_3"},
            {"playerName":"Ayla","playerId":1,"hurt":52000,"rank":1,"icon":"../head"},
            {"playerName":"Cesta","playerId":3,"hurt":31000,"rank":2,"icon":"head_4"}]}
            """);
        _panels.Host.Run(3);
        var rank = (UIMiracleRankPanel)_panels.Manager.GetPanel(EPanelID.MiracleRankPanel)!;
        Assert.Equal([1, 2, 2, 4], UIMiracleDataMgr.instance.rankInfo!.hurtLists.Select(r => r.rank));
        var rows = rank.rankItem!.itemList;
        // Two players share rank 2, so the third row carries the second medal again and nobody
        // gets the third. Rank 4 has no medal and shows its number instead.
        Assert.Equal(["荣誉殿堂-第一名", "荣誉殿堂-第二名", "荣誉殿堂-第二名"], rows.Take(3).Select(r => r.numberSprite!.spriteName));
        Assert.False(rows[3].numberSprite!.gameObject.activeSelf);
        Assert.Equal("4", rows[3].rankLabel!.text);
        // The first row is Ayla, whose icon "../head" is no bare name and so gets no texture.
        Assert.Null(rows[0].icon!.mainTexture);

        PanelFixture.HideView(EPanelID.MiracleRankPanel);
        _panels.Host.Run(2);
        // Opening again works on a list that is already sorted, and the order must hold; a sort
        // that flipped the rows would show here.
        PanelFixture.Open(EPanelID.MiracleRankPanel);
        _panels.Host.Run(3);
        Assert.Equal([1, 2, 2, 4], UIMiracleDataMgr.instance.rankInfo!.hurtLists.Select(r => r.rank));
    }
}
