/*
 * Checks that StartupReport.Describe turns running totals of time and memory into each stage's own
 * share.
 */
namespace Zomu.App.Tests;

public class StartupReportTests
{
    [Fact]
    public void The_report_gives_each_stage_its_own_share_of_time_and_memory()
    {
        const long mb = 1048576;
        // Readings are cumulative: 440 - 40 gives 400 ms, and 840.4 - 440 prints as 400.
        var line = StartupReport.Describe(
            [("runtime start", 40, 30 * mb), ("window and fonts", 440, 150 * mb), ("the update", 840.4, 160 * mb + mb / 2)]);
        Assert.Equal("start-up: first screen at 840 ms, 160.5 MB resident; runtime start 40 ms 30 MB, window and fonts 400 ms 120 MB, "
            + "the update 400 ms 10.5 MB", line);
    }
}
