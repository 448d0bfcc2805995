/*
 * Posts replies to ENTER_FUBEN through NetReceptionMgr and checks where the client goes next. Each
 * test creates a BattleScope first, sets StoryProgressMgr.copyInfo when the case needs it, and
 * only then calls EnterReply, because the outcome depends on the state in place when the reply
 * arrives. Results are read back from the scope as frames sent, panels opened and dialogs shown.
 */
using System.Text;
using Zomu.Client.Core.Net;
using Zomu.Client.Pve;
using Zomu.Client.Tests.Battle;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Pve;

/// <summary>The answer to entering a story level: the very first level goes straight into battle, any other to the team screen.</summary>
[Collection("EngineLog")]
public sealed class CopyEnterTests
{
    private static void EnterReply(string body)
    {
        UIStageReception.Init(ENetModule.Copy);
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.Copy, (int)EStageCmd.ENTER_FUBEN, Encoding.UTF8.GetBytes(body)), string.Empty);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(-1, false)]
    public void A_player_who_never_cleared_a_level_enters_the_battle_at_once(int lastPassMainId, bool battle)
    {
        using var scope = new BattleScope();
        // The case -1 assigns no copy state, and the team screen is expected: only a state that
        // says 0 levels were cleared leads straight into battle.
        if (lastPassMainId >= 0) StoryProgressMgr.copyInfo = new UIStageRecords.StageInfoReply { lastPassMainId = lastPassMainId };

        EnterReply("""{"result":0}""");

        var sent = scope.SentBattle();
        Assert.Equal(battle, sent.Count == 1);
        if (battle) Assert.Equal((6, """{"battleType":1,"group":[],"playerId":0}"""), (sent[0].cmd, sent[0].body));
        Assert.Equal(!battle, scope.Messages.Opened.Contains(EPanelID.PresetTeam));
    }

    [Fact]
    public void A_refused_entry_shows_its_error_and_goes_nowhere()
    {
        using var scope = new BattleScope();
        StoryProgressMgr.copyInfo = new UIStageRecords.StageInfoReply();
        EnterReply("""{"result":115}""");
        Assert.Empty(scope.Sent());
        Assert.Empty(scope.Messages.Opened);
        Assert.Contains((EPanelID.LabDialog, "error_115"), scope.Shown);
    }
}
