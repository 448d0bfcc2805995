/*
 * Runs the tour that BattleWinFlagMgr makes before a battle's first turn and checks what it marks,
 * where the camera goes and when the callback comes. Each test writes a win condition and its
 * argument into the map row, sets up the field short of the battle proper, and calls CreateFlag
 * with a callback. Markers and camera stops are gathered from messages, and time is read from the
 * scene's clock.
 */
using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;

namespace Zomu.Client.Tests.Battle;

/// <summary>The tour of a stage's win condition before its first turn: its markers, its stops two seconds apart, and when the start goes on.</summary>
[Collection("EngineLog")]
public sealed class BattleWinFlagTests
{
    /// <summary>
    /// The callback is due at two seconds per stop: three cells give 6, no stops give 0. Names that
    /// earn no marker take no time either, so "slime1|nobody" is one stop and ends at 2.
    /// </summary>
    public static TheoryData<int, string, string, double> Tours() => new()
    {
        // condition, argument, the markers (alias and kind) or cells visited, when the start goes on
        { (int)EWinCondition.KillSpecific, "slime1|nobody", "slime1:Kill", 2 },
        { (int)EWinCondition.KillArbEnemy, "slime1|slime2", "slime1:Kill slime2:Kill", 4 },
        { (int)EWinCondition.ProtectAthanasy, "bron|hero", "bron:Protected", 2 },
        { (int)EWinCondition.ReachPoint, "4,4|5,5|6,6", "(4,4) (5,5) (6,6)", 6 },
        { (int)EWinCondition.EnemyReachPoint, "3,3", "(3,3)", 2 },
        { (int)EWinCondition.KillAll, "", "", 0 },
    };

    [Theory]
    [MemberData(nameof(Tours))]
    public void The_tour_marks_what_the_condition_names_visits_each_two_seconds_apart_and_then_goes_on(int condition, string winArg, string marks, double callbackAt)
    {
        using var s = new BattleScope(scene: true);
        // Columns 12 and 13 of the map row hold the condition and its argument; they are changed
        // before the field is made from that row.
        s.ChangeMap(1, (12, condition.ToString(System.Globalization.CultureInfo.InvariantCulture)), (13, winArg));
        s.Field(battleProper: false);
        s.Watch(EMessage.Battle_Camera_Focus);
        var markers = new List<string>();
        Handler<BattleActor, EActorTopFlag> onMarker = (actor, flag) => markers.Add(actor.actorInfo!.alias + ":" + flag);
        MessageCenter.AddMessage(EMessage.Battle_Add_Top_Flag, onMarker);
        // Stays at -1 if the callback never comes, which the range check at the end rejects.
        var done = -1.0;
        var started = s.Scene!.Clock.Now;
        try
        {
            BattleWinFlagMgr.instance.CreateFlag(() => done = s.Scene.Clock.Now - started);
            s.Run(callbackAt + 0.5);
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.Battle_Add_Top_Flag, onMarker);
        }
        var visited = s.Posted.Where(p => p.msg == EMessage.Battle_Camera_Focus).Select(p => (Vector2)p.arg!).ToList();
        // A bracket in the expected text means cells, which are compared with the camera's stops;
        // otherwise the markers are compared. The number of stops is checked in both cases.
        var cells = marks.Contains('(', StringComparison.Ordinal);
        Assert.Equal(marks, cells ? string.Join(" ", visited.Select(v => $"({v.X},{v.Y})")) : string.Join(" ", markers));
        Assert.Equal(marks.Length == 0 ? 0 : marks.Split(' ').Length, visited.Count);
        Assert.InRange(done, callbackAt - 0.001, callbackAt + 0.02);
    }

    [Fact]
    public void A_win_argument_that_does_not_read_ends_the_tour_at_once()
    {
        using var s = new BattleScope(scene: true);
        s.ChangeMap(1, (12, ((int)EWinCondition.ReachPoint).ToString(System.Globalization.CultureInfo.InvariantCulture)), (13, "4,x|5"));
        s.Field(battleProper: false);
        var done = 0;
        BattleWinFlagMgr.instance.CreateFlag(() => done++);
        // No clock time has passed yet, so the callback must have run inside CreateFlag. The three
        // seconds after it show that it does not run a second time.
        Assert.Equal(1, done);
        s.Run(3);
        Assert.Equal(1, done);
        Assert.Equal(0, BattleWinFlagMgr.instance.StopsLeft);
    }
}
