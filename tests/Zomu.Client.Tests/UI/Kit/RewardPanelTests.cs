/*
 * Drives three panels through the managers that open them in play: rewards through UIGetRewardMgr,
 * level-ups through UILevelUpMgr, and the reward preview by opening it directly. A reward test
 * hands over a record, runs a few steps so the panel can open and fill, then reads the cells back
 * as text through Cells. The manager holds one reward at a time for the panel and queues the rest,
 * so closing the panel is what brings up the next. KitProbe records the opens and hides, and the
 * log capture holds the warnings and errors some tests look for.
 */
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;

namespace Zomu.Client.Tests.UI.Kit;

/// <summary>The reward panel with its queue, the reward preview and the level-up panel on their views, over the sample tables.</summary>
[Collection("EngineLog")]
public sealed class RewardPanelTests : IDisposable
{
    /// <summary>The reward row of the sample tables that grants 20 diamonds and nothing else.</summary>
    private const int DiamondReward = 1101;

    private readonly PanelFixture _ui = new();
    private readonly KitProbe _probe = new();
    private readonly LogCapture _log = new();

    public RewardPanelTests()
    {
        _ui.AddViews("UI_Mining/UI_GetRewards", "UI_TopupAndShop/RewardPreview", "UI_Common/UI_LevelUp", "UI_Bag/PART_Item");
        BagItemUtil.Reset();
        // Tables that KitProbe does not load: the first gives the ticket numbers of the level-up
        // panel, the second the pool of the preview.
        _probe.Tables.Reload(TeamExpCfgHelper.instance.ReloadConfig, TreasureTypeCfgHelper.instance.ReloadConfig);
    }

    public void Dispose()
    {
        // A test may end with the panel still up, so it is hidden while the logic manager is still
        // running; the probe resets that manager further down.
        PanelFixture.HideView(EPanelID.GetReward);
        _log.Dispose();
        _probe.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// Null until the panel has been created, so tests run a few steps after ShowReward before
    /// reading it.
    /// </summary>
    private UIGetRewardPanel? Panel => _ui.Manager.GetPanel(EPanelID.GetReward) as UIGetRewardPanel;

    private bool Shown(EPanelID id) => _ui.Manager.IsOnShowing(id);

    /// <summary>
    /// Builds predictable contents: card i has id 7 + i and i + 1 stars, good i has count i + 2.
    /// Reward(2, 3) gives cards 7★1 and 8★2, then items 10101×2, 10001×3 and 100×4. The list below
    /// has ten ids, so goods may be at most 10. The default row adds 20 diamonds; pass rewardId 0
    /// to leave them out.
    /// </summary>
    private static RewardResultRecord Reward(int cards, int goods, int rewardId = DiamondReward)
    {
        var reward = new RewardResultRecord { rewardId = rewardId };
        for (var i = 0; i < cards; i++) reward.cards.Add(new RewardCardRecord { cardBaseId = 7 + i, star = i + 1 });
        int[] items = [10101, 10001, 100, 10102, 10103, 10104, 10105, 10201, 10301, 10401];
        for (var i = 0; i < goods; i++) reward.items.Add(new RewardItemRecord(items[i], i + 2));
        return reward;
    }

    /// <summary>What the shown cells hold, in grid order: "card id★stars", "item id×count".</summary>
    private List<string> Cells() => Panel!.ItemList.Where(c => c.GoItem!.activeSelf)
        .Select(c => c.card != null ? "card " + c.card.id + "★" + c.ItemNum!.text.Count(ch => ch == '★') : "item " + (c.itemCfg?.id ?? 0) + "×" + c.ItemNum!.text).ToList();

    /// <summary>
    /// The extra steps give the next queued reward time to open and fill its cells before the
    /// caller looks.
    /// </summary>
    private void Close()
    {
        PanelFixture.HideView(EPanelID.GetReward);
        _ui.Host.Run(3);
    }

    [Fact]
    public void Cards_then_goods_then_currencies_fill_the_cells_in_order_and_the_rest_of_ten_hide()
    {
        // Ten goods fill the whole grid first, so that the smaller reward after it would reveal
        // cells left over from this one.
        UIGetRewardMgr.instance.ShowReward(Reward(cards: 0, goods: 10, rewardId: 0));
        _ui.Host.Run(2);
        Assert.Equal(10, Cells().Count);
        Close();

        UIGetRewardMgr.instance.ShowReward(Reward(cards: 2, goods: 3));
        _ui.Host.Run(2);
        // Two cards, three goods and the 20 diamonds of the default row, shown as item 2, make six
        // cells; the other four of the ten still exist but are inactive.
        Assert.Equal(["card 7★1", "card 8★2", "item 10101×2", "item 10001×3", "item 100×4", "item 2×20"], Cells());
        Assert.Equal(10, Panel!.ItemList.Count);
        // The waiting reward is cleared once the panel has taken it.
        Assert.Null(UIGetRewardMgr.instance.WaitShowData);
    }

    [Fact]
    public void An_empty_reward_opens_the_panel_which_closes_itself_and_none_opens_nothing()
    {
        UIGetRewardMgr.instance.ShowReward(new RewardResultRecord());
        // Sorted because the order in which the two are heard is not the point; "hide" comes
        // before "open" in the alphabet.
        _ui.Host.Run(2);
        // the panel closes inside its own opening, so the bus hears the hide before every listener of the open has run
        Assert.Equal(["hide GetReward", "open GetReward"], _probe.Take().Where(e => e.Contains("GetReward", StringComparison.Ordinal)).Order());
        Assert.Contains(_log.File().Split('\n'), l => l.Contains("UIGetRewardPanel:want show data is null.", StringComparison.Ordinal));
        Assert.False(Shown(EPanelID.GetReward));

        // Null differs from an empty record: no panel opens, yet WaitShowData becomes an empty
        // record instead of null.
        UIGetRewardMgr.instance.ShowReward(null);
        Assert.DoesNotContain(_probe.Take(), e => e.Contains("GetReward", StringComparison.Ordinal));
        var waiting = UIGetRewardMgr.instance.WaitShowData;
        Assert.NotNull(waiting);
        Assert.Empty(waiting.items);
    }

    [Fact]
    public void A_second_reward_waits_for_the_first_to_close_and_then_shows()
    {
        UIGetRewardMgr.instance.ShowReward(Reward(cards: 1, goods: 0, rewardId: 0));
        // Sent before any step has run, so it must queue behind the first: one reward on show, one
        // in Queued.
        UIGetRewardMgr.instance.ShowReward(Reward(cards: 0, goods: 2, rewardId: 0));
        _ui.Host.Run(2);
        Assert.Equal(["card 7★1"], Cells());
        Assert.Equal(1, UIGetRewardMgr.instance.Queued);

        // Closing the first brings up the second without another ShowReward; closing that one
        // finds the queue empty and leaves the panel hidden.
        Close();
        Assert.True(Shown(EPanelID.GetReward));
        Assert.Equal(["item 10101×2", "item 10001×3"], Cells());
        Close();
        Assert.False(Shown(EPanelID.GetReward));
    }

    [Fact]
    public void A_reward_naming_a_card_or_item_without_a_row_shows_plain_cells_and_logs_them()
    {
        var reward = new RewardResultRecord { cards = [new RewardCardRecord { cardBaseId = 777777, star = 2 }], items = [new RewardItemRecord(888888, 5)] };
        UIGetRewardMgr.instance.ShowReward(reward);
        _ui.Host.Run(2);
        // Both entries still take a cell, so the player sees that something was granted, and the
        // log names the id that has no row.
        Assert.Equal(2, Panel!.ItemList.Count(c => c.GoItem!.activeSelf));
        var file = _log.File();
        Assert.Contains("card 777777 has no card row", file, StringComparison.Ordinal);
        Assert.Contains("item 888888 has no item row", file, StringComparison.Ordinal);
        Close();
        Assert.False(Shown(EPanelID.GetReward));
    }

    [Fact]
    public void A_reward_panel_that_cannot_show_drops_its_reward_so_the_next_one_is_not_stuck()
    {
        // Points the panel at a view that does not exist. KitProbe has already set up the logic
        // manager, so it is reset and initialised again after the change.
        PanelTable.Override(EPanelID.GetReward, typeof(UIGetRewardLogic), "UI_Mining/UI_NoSuchView");
        UILogicManager.Instance.ResetForTests();
        UILogicManager.Instance.InitManager();
        UIGetRewardMgr.instance.ShowReward(Reward(cards: 1, goods: 0));
        // No step is run first: the failure is noticed within ShowReward itself. Both the waiting
        // reward and the queue must end empty, since a reward left waiting for a panel that never
        // closes would hold back the later ones.
        Assert.Contains(_log.Errors, l => l.Contains("reward panel did not show", StringComparison.Ordinal));
        Assert.Null(UIGetRewardMgr.instance.WaitShowData);
        Assert.Equal(0, UIGetRewardMgr.instance.Queued);
    }

    [Fact]
    public void The_preview_lists_a_pools_rewards_with_its_note()
    {
        var pool = TreasureTypeCfgHelper.instance.GetCfg(1)!;
        PanelFixture.Open(EPanelID.RewardPreview, new PanelData(pool));
        _ui.Host.Run(2);
        var panel = (UIRewardPreviewPanel)_ui.Manager.GetPanel(EPanelID.RewardPreview)!;
        // A cell holds either a card or an item, so the card id is tried first and 0 would mark an
        // active cell with neither.
        var cells = panel.RewardGrid!.itemList.Where(c => c.GoItem!.activeSelf).Select(c => c.card?.id ?? c.itemCfg?.id ?? 0);
        Assert.Equal([7, 8, 10101, 10201], cells);
        Assert.Equal(Language.text(pool.previewInfor), panel.InfoLabel!.text);
        PanelFixture.HideView(EPanelID.RewardPreview);
    }

    // ---- level-up -------------------------------------------------------------------------------------

    private UILevelUpPanel LevelUp() => (UILevelUpPanel)_ui.Manager.GetPanel(EPanelID.LevelUp)!;

    [Theory]
    [InlineData(10, true, "New feature unlocked: Branch Stages")]
    [InlineData(11, false, "")]
    public void A_level_up_outside_battle_shows_at_once_with_what_the_level_unlocked(int level, bool unlocks, string text)
    {
        // KitProbe starts the player at level 30; the level is set before SaveUpLevel because the
        // panel must show the level reached.
        PlayerData.playerVo!.level = level;
        PlayerData.playerVo.name = "Tester";
        UILevelUpMgr.instance.SaveUpLevel();
        _ui.Host.Run(2);
        Assert.True(Shown(EPanelID.LevelUp));
        var panel = LevelUp();
        Assert.Equal("Lv. " + level, panel.NowLevel!.text);
        Assert.Equal(unlocks, panel.Unlock!.activeSelf);
        // The text is compared only when something was unlocked, as the block is hidden otherwise.
        if (unlocks) Assert.Equal(text, panel.UnlockText!.text);
        var tickets = TeamExpCfgHelper.instance.GetCfg(level)!;
        Assert.Equal(("+" + tickets.addTicket, "=" + tickets.maxTicket), (panel.AddLabel!.text, panel.MaxLabel!.text));
        PanelFixture.HideView(EPanelID.LevelUp);
    }

    [Fact]
    public void Level_ups_in_a_battle_wait_and_show_one_panel_with_the_level_reached_on_the_way_back()
    {
        // A static flag, put back in the finally block so that a failed assertion does not leave
        // later tests in a battle.
        BattleDataMgr.IsBattleScene = true;
        try
        {
            PlayerData.playerVo!.level = 11;
            UILevelUpMgr.instance.SaveUpLevel();
            PlayerData.playerVo.level = 12;
            // Levels 11 and 12 are both saved during the battle, but they end up as a single panel
            // that shows 12.
            UILevelUpMgr.instance.SaveUpLevel();
            _ui.Host.Run(2);
            Assert.False(Shown(EPanelID.LevelUp));
        }
        finally
        {
            BattleDataMgr.IsBattleScene = false;
        }
        // Drops what was recorded so far, so the check below counts only what the way back opens.
        _probe.Take();
        UILevelUpMgr.instance.CheckShowUpLevel();
        // The first call uses up the saved level-up, so this second one must open nothing; the
        // single recorded open proves it.
        UILevelUpMgr.instance.CheckShowUpLevel();
        _ui.Host.Run(2);
        Assert.Equal(["open LevelUp"], _probe.Take().Where(e => e.Contains("LevelUp", StringComparison.Ordinal)));
        Assert.Equal("Lv. 12", LevelUp().NowLevel!.text);
        PanelFixture.HideView(EPanelID.LevelUp);
    }
}
