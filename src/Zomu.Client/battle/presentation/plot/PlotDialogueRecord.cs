namespace Zomu.Client.Battle.Presentation;

/// <summary>What a dialogue, narration or black-screen step hands its panel; the panel calls the handler once as it hides.</summary>
public sealed class PlotDialogueRecord
{
    /// <summary>The speaking actor; none for narration and the black screen.</summary>
    public BattleActorInfo? actorInfo;

    public PlotCfgStep cfgStep;

    /// <summary>The step's continuation.</summary>
    public Handler? handler;

    public PlotDialogueRecord(BattleActorInfo? actorInfo, PlotCfgStep cfgStep, Handler? handler)
    {
        this.actorInfo = actorInfo;
        this.cfgStep = cfgStep;
        this.handler = handler;
    }
}
