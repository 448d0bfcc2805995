namespace Zomu.Client.Battle.Session;

/// <summary>Leaving the running battle.</summary>
public static class HBattleExitUtil
{
    public static void ExitBattle() => MessageCenter.PostMessage(EMessage.Battle_Exit);
}
