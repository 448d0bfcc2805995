namespace Zomu.Client.Battle.Rules;

/// <summary>Decides what happens next for the card on turn whenever something finishes.</summary>
public sealed class HBattleAutoMgr : PureSingletonForcible<HBattleAutoMgr>
{
    public void AutoState() => NotBuilt(nameof(AutoState));

    /// <summary>Ends the turn of the card on turn; <paramref name="boo"/> also in a team copy.</summary>
    public void SwitchIdleState(bool boo) => NotBuilt(nameof(SwitchIdleState));

    public void StartRound() => NotBuilt(nameof(StartRound));

    private static void NotBuilt(string what) => OutLog.Log("HBattleAutoMgr." + what + ": not built yet");
}
