/*
 * Checks when the settings bar offers the skip button and what a tap on it does with and without a
 * month card. Bar sets up the three conditions, namely story progress, the battle type's text
 * report and the card, before it begins the battle and opens the HUD. The tests then invoke the
 * button's click handler directly and read the battle flags, the tip and the messages that the
 * battle scope recorded. Progress and card data are static, so Dispose resets them.
 */
using Zomu.Client.Activities;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Pve;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// The settings bar's skip on the HUD's view: offered past the auto level where the battle type has a text report,
/// working for month card owners, greyed but still answering a tap for the others.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleSkipTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    /// <summary>
    /// The auto level is set to 1, so a last passed level of 1 is enough for the skip and 0 is not.
    /// </summary>
    private readonly BattleScope _battle = new(false, ("battle_to_level_auto", "1"));

    public BattleSkipTests()
    {
        _ui.AddViews("UI_Battle/Fiexd/UI_BattleFiexd");
        // Only watched messages are looked up later, so Open_View must be watched before a tap can
        // post it.
        _battle.Watch(EMessage.Open_View);
    }

    public void Dispose()
    {
        UIOperationsDataMgr.instance.cardVo = new UIOperationsRecords.MonthAndExtremeCardActivityReply();
        StoryProgressMgr.copyInfo = null;
        _battle.Dispose();
        _ui.Dispose();
    }

    /// <summary>
    /// The third column of the battle type row carries textReport. The row, the progress and the
    /// card all have to be in place before the HUD opens, as the bar's state is read right after
    /// that.
    /// </summary>
    private UIBattleSetPanel Bar(int lastPassMainId, int textReport, bool monthCard)
    {
        _battle.Tables.Rows<BattleTypeCfg>("1\t1\t" + textReport);
        BattleTypeCfgHelper.instance.ReloadConfig();
        StoryProgressMgr.copyInfo = new UIStageRecords.StageInfoReply { lastPassMainId = lastPassMainId };
        UIOperationsDataMgr.instance.cardVo = new UIOperationsRecords.MonthAndExtremeCardActivityReply { isBuyedMonthCard = monthCard };
        BattleScope.Begin(BattleScope.InitPush());
        PanelFixture.Open(EPanelID.BattleFiexd);
        _ui.Host.Run(2);
        var hud = Assert.IsType<UIBattleHudPanel>(UIManager.Instance!.GetPanel(EPanelID.BattleFiexd));
        return hud.battleSet!;
    }

    private bool ReportOpened => _battle.Posted.Contains((EMessage.Open_View, EPanelID.BattleTextReport));

    /// <summary>
    /// Either missing condition, progress 0 or text report 0, hides the button even for a card
    /// owner. The card changes only maySkip and the colour, so the second row is offered but grey.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true, true)]
    [InlineData(1, 1, false, true)]
    [InlineData(0, 1, true, false)]
    [InlineData(1, 0, true, false)]
    public void The_skip_is_offered_past_the_auto_level_where_the_battle_type_has_a_text_report(int lastPassMainId, int textReport, bool monthCard, bool offered)
    {
        var bar = Bar(lastPassMainId, textReport, monthCard);
        Assert.Equal(offered, bar.skipBtn!.activeSelf);
        Assert.Equal(monthCard, bar.maySkip);
        // greyed for a player without the card, its collider kept so a tap still reaches it
        Assert.Equal(!monthCard, bar.skipBtn.FindThenScript<UISprite>("Bg")!.color == ColorUtil.GetGrey);
        Assert.True(bar.skipBtn.GetComponent<BoxCollider>()!.enabled);
    }

    [Fact]
    public void A_month_card_owner_s_tap_turns_the_battle_into_text_on_auto_and_opens_the_report()
    {
        var bar = Bar(1, 1, true);
        // Calling the listener stands for a tap. Without a handler the call would do nothing, and
        // the assertions below would catch that.
        MyEventListener.Get(bar.skipBtn!).onClick?.Invoke(bar.skipBtn!);
        Assert.True(BattleDataMgr.isSkipArithmetic);
        Assert.True(SettingData.setting.autoBattle);
        Assert.True(ReportOpened);
        Assert.False(bar.setTips!.gameObject.activeSelf);
    }

    /// <summary>
    /// The tip matters twice here: it tells the player why, and it proves that the handler ran,
    /// since the unset skip flag and the unopened report would also hold if nothing had happened.
    /// </summary>
    [Fact]
    public void Without_the_month_card_a_tap_only_says_why()
    {
        var bar = Bar(1, 1, false);
        MyEventListener.Get(bar.skipBtn!).onClick?.Invoke(bar.skipBtn!);
        Assert.False(BattleDataMgr.isSkipArithmetic);
        Assert.False(ReportOpened);
        Assert.True(bar.setTips!.gameObject.activeSelf);
        Assert.Equal(Language.text("battleskip_tips"), bar.setTips.text);
    }
}
