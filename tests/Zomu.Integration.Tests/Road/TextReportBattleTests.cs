using System.Text.Json.Nodes;
using Zomu.Client.Activities;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Cards;
using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The seeded city@zomu.test, who has passed the first level and owns the month card, fights it again and skips it in
/// its second round: the rest of the battle runs on auto as text, and the report's close runs the battle's end.
/// </summary>
[Collection("GameSocket")]
public sealed class TextReportBattleTests : IDisposable
{
    private const string Blue = "[00AEFF]";
    private const string Red = "[FF3737]";

    private readonly List<(EReportLevel level, int key, object?[] args)> _lines = new();
    private readonly Handler<EReportLevel, int, object?[]> _onLine;

    public TextReportBattleTests()
    {
        BattleRandom.Use(new Random(36));
        _onLine = (level, key, args) => _lines.Add((level, key, args));
        MessageCenter.AddMessage(EMessage.Battle_TextReport_Item, _onLine);
    }

    public void Dispose()
    {
        MessageCenter.RemoveMessage(EMessage.Battle_TextReport_Item, _onLine);
        BattleRandom.Use(null);
    }

    private static JsonNode Body((double time, int command, string body) frame) => JsonNode.Parse(frame.body)!;

    private List<int> Keys => _lines.ConvertAll(l => l.key);

    [Fact]
    public void A_battle_skipped_in_its_second_round_runs_to_its_end_as_text_and_the_close_runs_the_normal_end()
    {
        using var b = new BattleRoad(seed: CardRoadTests.Shipped);
        b.Events.WatchArgument(EMessage.Battle_TextReport_End);
        b.EnterStoryLevel("city@zomu.test", "zomu_city", 1);
        Assert.True(UIOperationsDataMgr.instance.IsBuyedMonthCard());
        b.RunUntil(() => BattleDataMgr.IsBattleing, "the battle proper");
        BattleDataMgr.autoAI = true;
        b.RunUntil(() => BattleDataMgr.curRound == 2 && BattleDataMgr.curActorInfo is { camp: EActorCamp.Our }, "our side's second round", 300);

        var hud = Assert.IsType<UIBattleHudPanel>(UIManager.Instance!.GetPanel(EPanelID.BattleFiexd));
        var bar = hud.battleSet!;
        Assert.True(bar.skipBtn!.activeInHierarchy, "the skip button is not shown");
        Assert.True(bar.maySkip);
        var pushesBefore = b.Pushes.Count;
        var sentBefore = b.Sent.Count;
        var walksBefore = b.Events.Timeline.Count(t => t.what == "Battle_Move_Finish");
        MyEventListener.Get(bar.skipBtn).onClick?.Invoke(bar.skipBtn);
        Assert.True(BattleDataMgr.isSkipArithmetic);
        Assert.True(b.Road.Opened(EPanelID.BattleTextReport));

        b.RunUntil(() => b.Events.Posted.Exists(p => p.id == EMessage.Battle_TextReport_End), "the report's end", 600);
        var pushes = b.Pushes.Skip(pushesBefore).ToList();
        var end = Body(pushes.Single(p => p.command == (int)EBattleCmd.PUSH_BATTLE_END_NORMAL));
        var won = (int)end["winnerGroup"]! == LocalBattle.OurGroup;

        // every kind of line the rest of the battle called for, in a report that ends on the result, then the end
        Assert.Equal([won ? TextReportKey.Win : TextReportKey.Loss, TextReportKey.BattleEnd], Keys.TakeLast(2));
        foreach (var key in new[] { TextReportKey.Round, TextReportKey.Move, TextReportKey.LaunchSkill, TextReportKey.Death, TextReportKey.Idle })
            Assert.Contains(key, Keys);
        Assert.Contains(Keys, k => k is TextReportKey.Hurt or TextReportKey.Crit);

        // one launch line per strike pushed, one walk line per walk, one idle line per turn the client ended
        var strikes = pushes.Where(p => p.command == (int)EBattleCmd.PUSH_ATTACK).Sum(p => Body(p)["attackSVolist"]!.AsArray().Count);
        Assert.Equal(strikes, Keys.Count(k => k == TextReportKey.LaunchSkill));
        Assert.Equal(pushes.Count(p => p.command == (int)EBattleCmd.PUSH_CARD_MOVE && Body(p)["paths"]!.AsArray().Count > 0), Keys.Count(k => k == TextReportKey.Move));
        Assert.Equal(b.Sent.Skip(sentBefore).Count(f => f.command == (int)EBattleCmd.CARD_ROUND_OVER), Keys.Count(k => k == TextReportKey.Idle));
        // nothing walked: a walk jumps to its end
        Assert.Equal(walksBefore, b.Events.Timeline.Count(t => t.what == "Battle_Move_Finish"));

        // ours blue, the slimes red
        var ours = b.Map.GetOurGroupId();
        foreach (var (_, key, args) in _lines.Where(l => l.key is TextReportKey.LaunchSkill or TextReportKey.Move or TextReportKey.Death))
            Assert.Matches(@"^\[(00AEFF|FF3737)\]"".+""\[-\]$", (string)args[0]!);
        var launches = pushes.Where(p => p.command == (int)EBattleCmd.PUSH_ATTACK)
            .SelectMany(p => Body(p)["attackSVolist"]!.AsArray().Select(s => (int)s!["attackDamgeVo"]!["groupId"]!)).ToList();
        var launchNames = _lines.Where(l => l.key == TextReportKey.LaunchSkill).Select(l => (string)l.args[0]!).ToList();
        Assert.Equal(launches.Select(g => g == ours ? Blue : Red), launchNames.Select(n => n[..Blue.Length]));

        // the close runs the end that waited: the finish banner, then the result
        var report = Assert.IsType<UIBattleTextReportPanel>(UIManager.Instance.GetPanel(EPanelID.BattleTextReport));
        Assert.True(report.closeGo!.activeInHierarchy);
        Assert.False(b.Road.Opened(EPanelID.FinishFight));
        report.Confirm();
        b.RunUntil(() => b.Events.Opened.Contains(won ? EPanelID.BattleWin : EPanelID.BattleFail), "the result after the report", 60);
        var battle = b.Road.World.Battles;
        Assert.NotNull(battle.LastVideoId);
    }
}
