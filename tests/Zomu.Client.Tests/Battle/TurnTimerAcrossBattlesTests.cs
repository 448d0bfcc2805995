using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Session;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Session;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Layouts;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// The turn timer's digits and run flag are statics that outlive the settings bar that bound them: one battle after
/// another on the HUD's real view, each must show its own digits, and a battle without a timer none of them.
/// </summary>
[Collection("EngineLog")]
public sealed class TurnTimerAcrossBattlesTests : IDisposable
{
    private const long Now = 1_000_000;

    private readonly PanelFixture _ui = new();
    private readonly HudViewScope _hud;
    private readonly BattleScope _battle;

    public TurnTimerAcrossBattlesTests()
    {
        _hud = new HudViewScope(_ui);
        _battle = new BattleScope();
        TimerManager.serviceTime = Now;
    }

    public void Dispose()
    {
        _hud.Dispose();
        UIPresetTeamMgr.instance.battleType = EBattleType.None;
        UIBattleSetPanel.ForgetTimer();
        _battle.Dispose();
        _ui.Dispose();
    }

    private UIBattleSetPanel Enter(EBattleType type)
    {
        BattleScope.Begin(BattleScope.InitPush(type: type));
        PanelFixture.Open(EPanelID.BattleFiexd);
        _ui.Host.Run(2);
        var hud = Assert.IsType<UIBattleHudPanel>(UIManager.Instance!.GetPanel(EPanelID.BattleFiexd));
        MessageCenter.PostMessage(EMessage.Battle_UI_Set_ShowOrHide, true);
        return hud.battleSet!;
    }

    private void Leave(bool destroyHud)
    {
        if (destroyHud) PanelFixture.DestroyView(EPanelID.BattleFiexd);
        else PanelFixture.HideView(EPanelID.BattleFiexd);
        _ui.Host.Run(2);
    }

    /// <summary>Every digit label under this bar's timer holder that a player would see, with its text.</summary>
    private static List<string> VisibleDigits(UIBattleSetPanel bar) =>
        bar.timeTf!.gameObject.GetComponentsInChildren<BitmapFont>(true)
            .Where(d => d.gameObject.activeInHierarchy && d.text.Length > 0)
            .Select(d => d.text)
            .ToList();

    private static void Tick(UIBattleSetPanel bar, long endTime)
    {
        MessageCenter.PostMessage(EMessage.Battle_JJC_time, endTime);
        bar.OnUpdate();
    }

    [Theory]
    [InlineData(EBattleType.FriendPk, EBattleType.JJC, true)]
    [InlineData(EBattleType.JJC, EBattleType.FriendPk, true)]
    [InlineData(EBattleType.FriendPk, EBattleType.FriendPk, false)]
    [InlineData(EBattleType.TeamCopy, EBattleType.JJC, false)]
    public void A_duel_then_a_story_battle_then_a_duel_each_show_their_own_timer(EBattleType first, EBattleType second, bool destroyHud)
    {
        var duel = Enter(first);
        Tick(duel, Now + 30_000);
        Assert.Equal(["30"], VisibleDigits(duel));
        Leave(destroyHud);

        var story = Enter(EBattleType.Main);
        story.OnUpdate();
        Assert.Empty(VisibleDigits(story));
        // a late end time of the duel that is over, or a team pass, must not wake the story battle's timer
        Tick(story, Now + 30_000);
        Assert.Empty(VisibleDigits(story));
        Leave(destroyHud);

        var again = Enter(second);
        Tick(again, Now + 45_000);
        Assert.Equal(["45"], VisibleDigits(again));
        Assert.Same(again.timeTf!.GetComponentInChildren<BitmapFont>(true), UIBattleSetPanel.timeBitmap);
        TimerManager.serviceTime = Now + 40_500;
        again.OnUpdate();
        Assert.Equal(["04"], VisibleDigits(again));
    }

    [Fact]
    public void A_new_account_starts_with_no_timer_of_the_last_ones_duel()
    {
        var duel = Enter(EBattleType.JJC);
        Tick(duel, Now + 30_000);
        Assert.True(UIBattleSetPanel.boo);
        ClientReset.Account();
        Assert.Null(UIBattleSetPanel.timeBitmap);
        Assert.False(UIBattleSetPanel.boo);
    }
}
