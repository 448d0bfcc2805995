namespace Zomu.LocalServers.Game;

/// <summary>The training camp module: so far the camp's state, a camp not begun yet, and its fighters accepted.</summary>
public sealed class TrainingCampModule : GameModule
{
    public TrainingCampModule(GameWorld world)
        : base(GameModuleId.TrainingCamp, world)
    {
        On(TrainingCampCommand.GetTrainInfo, r => r.Reply(new { result = GameResult.Ok, currIndex = 0, onBattleCards = Array.Empty<object>() }));
        On(TrainingCampCommand.SetBattleCards, r => Acknowledge(r, "the camp's fighters"));
    }
}
