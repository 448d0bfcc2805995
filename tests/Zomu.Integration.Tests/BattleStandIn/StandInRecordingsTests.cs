using Zomu.LocalServers.Game;

namespace Zomu.Integration.Tests.BattleStandIn;

/// <summary>The battle recordings a replay plays from: a role's latest few, on disk beside the players file.</summary>
public sealed class StandInRecordingsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zomu-recordings-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The memory-only case may leave no folder behind, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    /// <summary>
    /// The number tells battles apart: Battle(2) starts with {"n":2}, so a lookup that returns
    /// another battle fails the comparison.
    /// </summary>
    private static List<(int kind, string json)> Battle(int n) => [(0, "{\"n\":" + n + "}"), (5, "{\"winnerGroup\":1}")];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_role_keeps_its_latest_recordings_and_the_oldest_past_the_bound_are_forgotten(bool onDisk)
    {
        var recordings = new BattleRecordings(onDisk ? _folder : null);
        // Three battles past the bound, so exactly the first three ids must be gone. ToList runs
        // the adds now and once; a lazy query would record again on each pass.
        var ids = Enumerable.Range(1, BattleRecordings.KeptPerPlayer + 3).Select(n => recordings.Add(7, Battle(n))).ToList();
        var other = recordings.Add(8, Battle(100));

        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Equal(ids.TakeLast(BattleRecordings.KeptPerPlayer), recordings.Of(7));
        Assert.All(ids.Take(3), id => Assert.Null(recordings.Find(id)));
        Assert.Equal(Battle(ids.Count), recordings.Find(ids[^1]));
        // another role's battles do not push a role's out
        Assert.Equal(Battle(100), recordings.Find(other));
        // One file per kept recording: the full bound for role 7 and one for role 8.
        if (onDisk) Assert.Equal(BattleRecordings.KeptPerPlayer + 1, Directory.GetFiles(_folder).Length);
    }

    [Fact]
    public void A_restart_on_the_same_folder_offers_the_kept_recordings_and_never_gives_an_id_twice()
    {
        var first = new BattleRecordings(_folder);
        var kept = first.Add(7, Battle(1));
        var again = new BattleRecordings(_folder);
        Assert.Equal(Battle(1), again.Find(kept));
        var next = again.Add(7, Battle(2));
        Assert.NotEqual(kept, next);
        Assert.Equal(Battle(1), again.Find(kept));
    }

    [Theory]
    [InlineData("")]
    [InlineData("../players")]
    [InlineData("video-7-1/../../players")]
    [InlineData("video--7-1")]
    [InlineData("video-7-99")]
    [InlineData("video-99999999999999999999-1")]
    public void An_id_no_battle_was_recorded_under_finds_nothing(string videoId)
    {
        var recordings = new BattleRecordings(_folder);
        recordings.Add(7, Battle(1));
        // Puts a real file where the ids with ".." lead, so a lookup that followed them would meet
        // a file instead of a gap.
        File.WriteAllText(Path.Combine(_folder, "..", "players.json"), "{}");
        Assert.Null(recordings.Find(videoId));
    }

    [Fact]
    public void A_recording_file_gone_bad_finds_nothing_and_is_said()
    {
        var recordings = new BattleRecordings(_folder);
        var id = recordings.Add(7, Battle(1));
        File.WriteAllText(Path.Combine(_folder, id + ".json"), "{not json");
        var lines = new List<string>();
        void Take(string line)
        {
            // The log event is static, so lines may come from other threads while the list is
            // read.
            lock (lines) lines.Add(line);
        }
        Zomu.LocalServers.ServerLog.Line += Take;
        try
        {
            Assert.Null(recordings.Find(id));
        }
        finally
        {
            Zomu.LocalServers.ServerLog.Line -= Take;
        }
        lock (lines) Assert.Contains(lines, l => l.Contains(id, StringComparison.Ordinal) && l.Contains("cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void A_battle_given_up_is_recorded_beside_the_players_file_and_its_replay_is_answered_from_there()
    {
        Directory.CreateDirectory(_folder);
        var players = Path.Combine(_folder, "players.json");
        using var b = new StandInBattle(playersFile: players);
        b.Start();
        Assert.Equal(0, (int)b.Wire.Ask(6, 5, "{\"groupId\":1}")["result"]!);
        // The push after the give-up is taken here, before the recording's id is read.
        b.Wire.Expect(6, 10009);
        var videoId = b.World.Battles.LastVideoId!;
        Assert.True(File.Exists(Path.Combine(BattleRecordings.FolderBeside(players), videoId + ".json")));

        var replay = b.Wire.Ask(6, 8, "{\"videoId\":\"" + videoId + "\"}");
        Assert.Equal(0, (int)replay["result"]!);
        Assert.Equal(b.World.Battles.Recording(videoId)!.Select(r => r.kind), replay["actionTypes"]!.AsArray().Select(k => (int)k!));
        Assert.Equal(GameResult.NoVideo, (int)b.Wire.Ask(6, 8, "{\"videoId\":\"video-1\"}")["result"]!);
    }
}
