using Zomu.Client.Core.Log;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Tests.Core.Log;

[Collection("EngineLog")]
public class OutLogTests
{
    private sealed class Throws
    {
        public override string ToString() => throw new InvalidOperationException("no text");
    }

    private static List<string> Capture(Action act)
    {
        var lines = new List<string>();
        void Listener(LogLevel _, string text) => lines.Add(text);
        EngineLog.AddListener(Listener);
        var console = EngineLog.ConsoleEnabled;
        EngineLog.ConsoleEnabled = false;
        try
        {
            act();
        }
        finally
        {
            EngineLog.RemoveListener(Listener);
            EngineLog.ConsoleEnabled = console;
        }
        return lines;
    }

    [Fact]
    public void BattleCmdLogWritesJoinedTextAndFilterMarker()
    {
        var lines = Capture(() => OutLog.BattleCmdLog("x", 2));
        Assert.Equal(new[] { "Zomux,2,\nCONSOLE:{\"cmd\":\"Filter\" \"name\":\"BCmd\"}" }, lines);
    }

    [Fact]
    public void LogWatchRepeatsTheTextInsideBlanks()
    {
        var lines = Capture(() => OutLog.LogWatch("x"));
        Assert.Equal(new[] { "Zomux,\nCONSOLE:{\"cmd\":\"Watch\" \"name\":\" x, \"}" }, lines);
    }

    [Fact]
    public void LogTempWithoutValuesStillWritesItsMarker()
    {
        var lines = Capture(() => OutLog.LogTemp());
        Assert.Equal(new[] { "Zomu\nCONSOLE:{\"cmd\":\"Filter\" \"name\":\"Temp\"}" }, lines);
    }

    [Fact]
    public void AbsentValueAddsOnlyItsCommaAndFailingValueAddsNothing()
    {
        Assert.Equal("a,,b,", OutLog.Join(new object?[] { "a", null, new Throws(), "b" }));
        Assert.Equal(string.Empty, OutLog.Join(null));
    }

    [Fact]
    public void QuietChannelsLeaveTheEngineLogAloneButReachTheFile()
    {
        var path = Path.Combine(Path.GetTempPath(), "zomu-outlog-" + Guid.NewGuid().ToString("N") + ".log");
        try
        {
            OutLogFile.Open(path, OutLogLevel.Info);
            var lines = Capture(() =>
            {
                OutLog.Log("note");
                OutLog.LogError("boom", "at here");
                OutLog.LogError("binder", 1);
                OutLog.SkillPlayLog("skill");
                OutLog.BattleAiLog("ai");
                OutLog.StackTrace("title");
            });
            OutLogFile.Close();
            Assert.Empty(lines);
            var file = File.ReadAllText(path);
            Assert.Contains("[Log] note,", file);
            Assert.Contains("[Error] boom\nat here", file);
            Assert.Contains("[Skill] skill,", file);
            Assert.Contains("[AI] ai,", file);
            Assert.Contains("title", file);
        }
        finally
        {
            OutLogFile.Close();
            File.Delete(path);
        }
    }

    [Fact]
    public void FileLevelErrorDropsNotes()
    {
        var path = Path.Combine(Path.GetTempPath(), "zomu-outlog-" + Guid.NewGuid().ToString("N") + ".log");
        try
        {
            OutLogFile.Open(path, OutLogLevel.Error);
            OutLog.Log("note");
            OutLog.LogError("bad");
            OutLogFile.Close();
            var file = File.ReadAllText(path);
            Assert.DoesNotContain("note", file);
            Assert.Contains("bad,", file);
        }
        finally
        {
            OutLogFile.Close();
            File.Delete(path);
        }
    }
}
