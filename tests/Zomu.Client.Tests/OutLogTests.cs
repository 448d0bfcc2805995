/*
 * Checks the client's log channels in two directions: what they send to the engine log, and what
 * they write to the log file that OutLogFile opens. Capture listens on the engine log while an
 * action runs; the file tests open a log in the temp folder, write through OutLog or EngineLog,
 * close it and read the file back. The engine's console switch, the console writers and the open
 * log file are process-wide state, so each test that changes them restores or closes them in a
 * finally block. Reading comes after Close in every file test.
 */
using Zomu.Client.Core.Log;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Tests.Core.Log;

[Collection("EngineLog")]
public class OutLogTests
{
    /// <summary>
    /// A value whose text cannot be obtained: passing it to Join shows that an exception from
    /// ToString stays inside the join and costs only that one value.
    /// </summary>
    private sealed class Throws
    {
        public override string ToString() => throw new InvalidOperationException("no text");
    }

    /// <summary>
    /// Runs the action with a listener on the engine log and returns the texts in the order they
    /// were written. The level is ignored, so a line that arrives at a different level still passes
    /// the tests that use this.
    /// </summary>
    private static List<string> Capture(Action act)
    {
        var lines = new List<string>();
        void Listener(LogLevel _, string text) => lines.Add(text);
        EngineLog.AddListener(Listener);
        // The console is silenced only for the length of the action, and its earlier setting is
        // put back even if the action throws.
        var console = EngineLog.ConsoleEnabled;
        EngineLog.ConsoleEnabled = false;
        try
        {
            act();
        }
        finally
        {
            // The listener has to go even on failure, because the engine log is static and would
            // otherwise go on adding later tests' lines to this list.
            EngineLog.RemoveListener(Listener);
            EngineLog.ConsoleEnabled = console;
        }
        return lines;
    }

    [Fact]
    public void BattleCmdLogWritesJoinedTextAndFilterMarker()
    {
        // Each value is followed by a comma, so "x" and 2 give "x,2,". The prefix goes in front
        // without a separator and the console marker follows on a second line of the same entry,
        // which is why one call yields one captured text.
        var lines = Capture(() => OutLog.BattleCmdLog("x", 2));
        Assert.Equal(new[] { "Zomux,2,\nCONSOLE:{\"cmd\":\"Filter\" \"name\":\"BCmd\"}" }, lines);
    }

    [Fact]
    public void LogWatchRepeatsTheTextInsideBlanks()
    {
        // The joined text "x," appears twice: once after the prefix, and once as the marker's name
        // with a blank on each side, giving " x, ".
        var lines = Capture(() => OutLog.LogWatch("x"));
        Assert.Equal(new[] { "Zomux,\nCONSOLE:{\"cmd\":\"Watch\" \"name\":\" x, \"}" }, lines);
    }

    [Fact]
    public void LogTempWithoutValuesStillWritesItsMarker()
    {
        // With no values the joined text is empty, so the prefix stands directly before the line
        // break and the marker is still sent.
        var lines = Capture(() => OutLog.LogTemp());
        Assert.Equal(new[] { "Zomu\nCONSOLE:{\"cmd\":\"Filter\" \"name\":\"Temp\"}" }, lines);
    }

    [Fact]
    public void AbsentValueAddsOnlyItsCommaAndFailingValueAddsNothing()
    {
        // Traced value by value: "a" gives "a,", null gives "," alone, the throwing value gives
        // neither text nor comma, and "b" gives "b,". Together that is "a,,b,".
        Assert.Equal("a,,b,", OutLog.Join(new object?[] { "a", null, new Throws(), "b" }));
        Assert.Equal(string.Empty, OutLog.Join(null));
    }

    [Fact]
    public void QuietChannelsLeaveTheEngineLogAloneButReachTheFile()
    {
        // The random part of the name keeps runs that share the temp folder from opening or
        // deleting each other's file.
        var path = Path.Combine(Path.GetTempPath(), "zomu-outlog-" + Guid.NewGuid().ToString("N") + ".log");
        try
        {
            OutLogFile.Open(path, OutLogLevel.Info);
            // The capture wraps only the writes, so an empty list means that none of these six
            // calls reached the engine log.
            var lines = Capture(() =>
            {
                OutLog.Log("note");
                // With two strings the second is written as its own line below the first, without
                // the commas of a joined text; the file check below expects "boom", a line break,
                // then "at here".
                OutLog.LogError("boom", "at here");
                OutLog.LogError("binder", 1);
                OutLog.SkillPlayLog("skill");
                OutLog.BattleAiLog("ai");
                OutLog.StackTrace("title");
            });
            // The file is closed before it is read, so that its lines are written out and the
            // handle is released.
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
            // Closing again covers a failure before the first close: the file must not be held
            // open when it is deleted. This also relies on Close accepting a log that is closed
            // already.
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
            // At level Error the ordinary note is filtered out while the error still passes. Its
            // text is the joined form "bad,", because a single value takes the same path as a
            // list.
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

    [Fact]
    public void The_file_rolls_over_at_its_size_limit_and_keeps_one_earlier_file()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zomu-roll-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, OutLogFile.FileName);
        try
        {
            // Each entry carries at least 49 characters of text, so 100 entries come to more than
            // 4900 bytes against a limit of 1000. The file therefore rolls over several times, and
            // finding two files at the end shows that older ones are replaced, not collected.
            OutLogFile.Open(path, OutLogLevel.Info, maxBytes: 1000);
            for (var i = 0; i < 100; i++) OutLog.Log("line " + i.ToString("D3") + " " + new string('x', 40));
            OutLogFile.Close();
            Assert.Equal(2, Directory.GetFiles(folder).Length);
            // The lower bound of 1 rules out an empty file after a rollover; the upper bound shows
            // that the limit holds for the finished file and not just roughly.
            Assert.InRange(new FileInfo(path).Length, 1, 1000);
            Assert.InRange(new FileInfo(path + ".1").Length, 1, 1000);
            // nothing between the two files is lost: the current one goes on where the earlier one stops
            var earlier = File.ReadAllLines(path + ".1");
            var current = File.ReadAllLines(path);
            Assert.Contains("line 099", current[^1]);
            var last = int.Parse(earlier[^1].Split("line ")[1][..3]);
            var first = int.Parse(current[0].Split("line ")[1][..3]);
            Assert.Equal(last + 1, first);
        }
        finally
        {
            OutLogFile.Close();
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_app_log_takes_engine_lines_at_its_level_and_puts_warnings_and_errors_on_the_console_too()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zomu-applog-" + Guid.NewGuid().ToString("N"));
        var console = EngineLog.ConsoleEnabled;
        var output = Console.Out;
        var error = Console.Error;
        var shownOut = new StringWriter();
        var shownError = new StringWriter();
        EngineLog.ConsoleEnabled = true;
        // Both writers are replaced before the log is opened, so whatever is echoed from then on
        // lands in these strings. Warnings are expected on the output writer and errors on the
        // error writer.
        Console.SetOut(shownOut);
        Console.SetError(shownError);
        try
        {
            // The app log is opened at Warning, so both notes below, one from the engine and one
            // from the client, must be missing from the file.
            Assert.True(OutLogFile.OpenAppLog(folder, OutLogLevel.Warning));
            EngineLog.Info("engine note");
            EngineLog.Warning("engine warning");
            OutLog.Log("client note");
            OutLog.LogError("reception failed", "at the reception");
            // An exception could reach the file or console by both the client's and the engine's
            // route; the two Single checks below require exactly one line in each place.
            OutLog.LogException(new InvalidOperationException("thrown once"));
            OutLogFile.Close();
            // closed: nothing more reaches the file, from either side
            EngineLog.Error("after close");
            OutLog.LogError("after close");

            var file = File.ReadAllText(Path.Combine(folder, OutLogFile.FileName));
            Assert.DoesNotContain("note", file);
            Assert.Contains("[Engine Warning] engine warning", file);
            Assert.Contains("[Error] reception failed\nat the reception", file);
            Assert.Single(file.Split('\n'), l => l.Contains("thrown once"));
            Assert.DoesNotContain("after close", file);
            // Both writers are joined so that a line echoed on output and on error would count
            // twice and fail the Single checks.
            var shown = shownOut.ToString() + shownError;
            Assert.Contains("[Warning] engine warning", shownOut.ToString());
            Assert.Contains("[Error] reception failed", shownError.ToString());
            Assert.Single(shown.Split('\n'), l => l.Contains("thrown once"));
            Assert.DoesNotContain("note", shown);
            // the engine's own console stays; the client's channels echo only while the app's file is open
            Assert.Single(shown.Split('\n'), l => l.Contains("after close"));
        }
        finally
        {
            OutLogFile.Close();
            Console.SetOut(output);
            Console.SetError(error);
            EngineLog.ConsoleEnabled = console;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Each_start_of_the_app_log_begins_a_fresh_file_and_keeps_the_run_before_as_the_previous_one()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zomu-runs-" + Guid.NewGuid().ToString("N"));
        var current = Path.Combine(folder, OutLogFile.FileName);
        var previous = current + OutLogFile.PreviousSuffix;
        var console = EngineLog.ConsoleEnabled;
        EngineLog.ConsoleEnabled = false;
        try
        {
            // After the first run there is one file. The second run moves it to the previous name,
            // and the third replaces that with the second run's file, so two files remain however
            // many runs follow.
            foreach (var run in new[] { "first", "second", "third" })
            {
                Assert.True(OutLogFile.OpenAppLog(folder, OutLogLevel.Info));
                OutLog.Log(run + " run");
                OutLogFile.Close();
            }

            // the third run alone in the current file, the second whole in the previous one, the first gone
            var now = File.ReadAllText(current);
            Assert.Contains("third run", now);
            Assert.DoesNotContain("second run", now);
            // The opening line is written once per start, so a single one proves that this file
            // holds one run only.
            Assert.Single(now.Split('\n'), l => l.Contains("log opened by process"));
            var before = File.ReadAllText(previous);
            Assert.Contains("second run", before);
            Assert.DoesNotContain("first run", before);
            Assert.Equal(2, Directory.GetFiles(folder).Length);
        }
        finally
        {
            OutLogFile.Close();
            EngineLog.ConsoleEnabled = console;
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_previous_log_that_cannot_be_moved_aside_is_appended_to_and_says_so()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zomu-runs-" + Guid.NewGuid().ToString("N"));
        var current = Path.Combine(folder, OutLogFile.FileName);
        var console = EngineLog.ConsoleEnabled;
        EngineLog.ConsoleEnabled = false;
        try
        {
            Directory.CreateDirectory(folder);
            // The earlier content ends with a line break, so the lines appended later start on
            // their own line and lines[0] can be compared exactly.
            File.WriteAllText(current, "earlier run\n");
            // a folder where the previous file goes: the move is refused, the earlier lines must survive
            Directory.CreateDirectory(current + OutLogFile.PreviousSuffix);

            // A refused move is not a failed opening: the call still returns true and logging goes
            // on in the old file, with a notice between the earlier and the later lines.
            Assert.True(OutLogFile.OpenAppLog(folder, OutLogLevel.Info));
            OutLog.Log("later run");
            OutLogFile.Close();

            var lines = File.ReadAllLines(current);
            Assert.Equal("earlier run", lines[0]);
            Assert.Contains(lines, l => l.Contains("could not be moved aside"));
            Assert.Contains("later run", lines[^1]);
        }
        finally
        {
            OutLogFile.Close();
            EngineLog.ConsoleEnabled = console;
            Directory.Delete(folder, true);
        }
    }

    /// <summary>A disk that fills after <c>room</c> bytes: every later write, flush and close is refused.</summary>
    private sealed class FullDisk(int room) : MemoryStream
    {
        // as a disk does, what fits goes in before the refusal
        public override void Write(byte[] buffer, int offset, int count)
        {
            // With room 150 and 140 bytes stored, a write of 30 stores 10 and then throws. Once
            // full, nothing is stored and any non-empty write throws, so the length never passes
            // the room.
            var fits = (int)Math.Min(count, room - Length);
            base.Write(buffer, offset, fits);
            if (fits < count) throw new IOException("No space left on device");
        }

        /// <summary>
        /// Sent through the array overload so that the limit applies whichever overload a writer
        /// calls.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);

        public override void Flush()
        {
            if (Length >= room) throw new IOException("No space left on device");
        }

        protected override void Dispose(bool disposing)
        {
            // When full, this throws before the base class is disposed. The memory stream then
            // stays open, which lets Text still read Length after the log was closed.
            if (disposing && Length >= room) throw new IOException("No space left on device");
            base.Dispose(disposing);
        }

        /// <summary>
        /// The buffer can be larger than what was written, so the length limits the decoding.
        /// </summary>
        public string Text() => System.Text.Encoding.UTF8.GetString(GetBuffer(), 0, (int)Length);
    }

    [Fact]
    public void A_full_disk_drops_the_lines_it_refuses_and_counts_them_once_on_the_console_at_close()
    {
        var console = EngineLog.ConsoleEnabled;
        var output = Console.Out;
        var shown = new StringWriter();
        EngineLog.ConsoleEnabled = true;
        Console.SetOut(shown);
        // The first two entries fit into 150 bytes, and the third, with 71 characters of text plus
        // its prefix, does not. Part of "refused 0" may therefore be stored, which is why the
        // check further down looks for "refused 1".
        var disk = new FullDisk(room: 150);
        try
        {
            OutLogFile.Open(disk, "/full/zomu.log", OutLogLevel.Info, OutLogFile.DefaultMaxBytes);
            OutLog.Log("first " + new string('a', 30));
            OutLog.Log("second " + new string('b', 30));
            for (var i = 0; i < 5; i++) OutLog.Log("refused " + i + " " + new string('c', 60));
            // Drops are counted as they happen, but the console stays silent until the close, so a
            // full disk does not bring one message per lost line.
            Assert.Equal(5, OutLogFile.DroppedLines);
            Assert.Empty(shown.ToString());

            // the close is where the old writer flushed and threw out of the app
            var close = Record.Exception(OutLogFile.Close);

            Assert.Null(close);
            var written = disk.Text();
            Assert.Contains("first", written);
            Assert.Contains("second", written);
            Assert.DoesNotContain("refused 1", written);
            var said = shown.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // The one summary line gives the count, the path passed to Open and the text of the
            // exception. The carriage return is trimmed because the console writer's line ending
            // depends on the platform.
            Assert.Equal("[Log] 5 lines could not be written to /full/zomu.log (No space left on device)", Assert.Single(said).TrimEnd('\r'));
        }
        finally
        {
            OutLogFile.Close();
            Console.SetOut(output);
            EngineLog.ConsoleEnabled = console;
        }
    }
}
