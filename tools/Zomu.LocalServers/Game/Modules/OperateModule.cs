namespace Zomu.LocalServers.Game;

/// <summary>The operations activity module: so far the month cards' state, which the battle's skip reads.</summary>
public sealed class OperateModule : GameModule
{
    public OperateModule(GameWorld world)
        : base(GameModuleId.Operate, world)
    {
        On(OperateCommand.MonthCard, MonthCard);
    }

    private void MonthCard(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        // the stand-in sells no card: a role owns one only by its seed, and today's reward is always open
        r.Reply(new { result = GameResult.Ok, isBuyedMonthCard = player.monthCard, isBuyedExtremeCard = false, isMonthDayGeted = false, isExtremeDayGeted = false });
    }
}
