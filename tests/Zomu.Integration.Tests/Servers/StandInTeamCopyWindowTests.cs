using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.Servers;

/// <summary>When the stand-in lets a co-op copy's rooms be made: the weekday, start and end hours of its window on the role's clock.</summary>
public sealed class StandInTeamCopyWindowTests
{
    [Theory]
    [InlineData("5,20,2", 5, 21, 0, true)]
    [InlineData("5,20,2", 6, 1, 59, true)]
    [InlineData("5,20,2", 6, 2, 0, false)]
    [InlineData("5,20,2", 5, 19, 59, false)]
    [InlineData("6,22,1", 6, 23, 0, true)]
    [InlineData("6,22,1", 0, 0, 30, true)]
    [InlineData("6,22,1", 0, 1, 0, false)]
    [InlineData("3,10,12", 3, 10, 0, true)]
    [InlineData("3,10,12", 3, 12, 0, false)]
    [InlineData("3,10,12", 4, 11, 0, false)]
    public void A_copys_window_runs_from_its_start_hour_to_its_end_and_past_midnight_when_the_end_is_lower(string window, int weekday, int hour, int minute, bool open)
    {
        var table = new BattleTable("TeamCopyCfg", "id\topenDay\n1\t" + window + "\n");
        // 2026-03-01 was a Sunday
        var local = new DateTime(2026, 3, 1 + weekday, hour, minute, 0, DateTimeKind.Unspecified);
        Assert.Equal(open, TeamStageContent.IsOpen(table.Row(1)!.Value, local));
    }
}
