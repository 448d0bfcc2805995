namespace Zomu.Client.Battle.Rules;

/// <summary>Checks, sends and finishes moves and skills; plays the moves the server accepted.</summary>
public sealed class HActorActionMgr : PureSingletonForcible<HActorActionMgr>
{
    public void SetExecuteMove(CardMovePushSVo push) => NotBuilt(nameof(SetExecuteMove));

    public void ExecuteMove(List<Point2>? paths, int groupId, long cardId) => NotBuilt(nameof(ExecuteMove));

    /// <summary>The acting card walks its move back.</summary>
    public void ExecuteBackMove(List<Point2>? paths) => NotBuilt(nameof(ExecuteBackMove));

    private static void NotBuilt(string what) => OutLog.Log("HActorActionMgr." + what + ": not built yet");
}
