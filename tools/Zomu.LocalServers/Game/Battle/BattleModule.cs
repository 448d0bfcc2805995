namespace Zomu.LocalServers.Game;

/// <summary>
/// The Battle module: the story battles of <see cref="BattleHall"/>, entered after the Copy module's level entry and
/// played from the battle start to the end push. A refusal is a non-zero result with no push.
/// </summary>
public sealed class BattleModule : GameModule
{
    public BattleModule(GameWorld world)
        : base(GameModuleId.Battle, world)
    {
        var hall = world.Battles;
        On(BattleCommand.EnterBattleScene, hall.Enter);

        // the start's reply has no result: it is always given, with nobody on turn when there is no battle
        On(BattleCommand.StartBattle, r => hall.Serve<StartBattleArgs>(r, (b, s) => b.Start(s), () => new StartBattleReply { roundEndTime = hall.Clock.NowMs }));
        On(BattleCommand.CardMove, r => hall.Serve<CardMoveArgs>(r, (b, m) => Result(b.Move(m))));
        On(BattleCommand.UseSkill, r => hall.Serve<UseSkillArgs>(r, (b, s) =>
        {
            var code = b.UseSkill(s, out var skillType);
            return code == GameResult.Ok ? new { result = code, skillType } : Result(code);
        }));
        On(BattleCommand.CardRoundOver, r => hall.Serve<CardRoundEndArgs>(r, (b, e) => Result(b.RoundOver(e))));
        On(BattleCommand.SendExpression, r => hall.Serve<SendExpressionArgs>(r, (b, t) => Result(b.Taunt(t))));
        On(BattleCommand.Surrender, r => hall.Serve<SurrenderArgs>(r, (b, s) => Result(b.Surrender(s))));
        On(BattleCommand.ReplayBattle, hall.Replay);
        On(BattleCommand.OutGame, hall.Note);
        On(BattleCommand.PassLevel, r => hall.Serve(r, b => Result(b.Pass())));
        On(BattleCommand.NextBtn, r => hall.Serve<CardWaitArgs>(r, (b, n) => b.Wait(n)));
    }

    private static object Result(int code) => new { result = code };
}
