namespace Zomu.Client.Battle.Session;

/// <summary>Text-report mode: the battle written as report lines instead of animations.</summary>
public sealed class HBattleTextReportMgr : PureSingletonForcible<HBattleTextReportMgr>
{
    public void PushRound(int round) => NotBuilt(nameof(PushRound));

    public void PushCardRoundOver() => NotBuilt(nameof(PushCardRoundOver));

    /// <summary>The report line of a confirmed move.</summary>
    public void PushMove(int groupId, long cardId, List<Point2> path) => NotBuilt(nameof(PushMove));

    /// <summary>The report lines of an attack push.</summary>
    public void PushAttack(CardAttackPushSVo attack) => NotBuilt(nameof(PushAttack));

    /// <summary>The result line of a normal end, then the end as <see cref="PushEnd(Handler)"/>.</summary>
    public void PushEnd(int winGroupId, bool isDraw, Handler closeCall) => NotBuilt(nameof(PushEnd));

    /// <summary>Runs <paramref name="closeCall"/> when the report is closed.</summary>
    public void PushEnd(Handler closeCall) => NotBuilt(nameof(PushEnd));

    private static void NotBuilt(string what) => OutLog.Log("HBattleTextReportMgr." + what + ": not built yet");
}
