using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Zomu.LocalServers.Game;

/// <summary>
/// The battle recordings a replay is played from: the last <see cref="KeptPerPlayer"/> of each role, older ones
/// forgotten. With a players file they are files of a folder beside it (one a recording, named by its video id), so a
/// long run holds only their names in memory and a restart keeps them; without one they stay in memory, bounded the
/// same. A recording that cannot be written is kept in memory instead, said once per failure.
/// </summary>
public sealed partial class BattleRecordings
{
    /// <summary>What the replay screens offer of a role: its few latest battles.</summary>
    public const int KeptPerPlayer = 10;

    private readonly object _gate = new();
    private readonly Dictionary<long, List<Entry>> _byPlayer = new();
    private readonly Dictionary<long, long> _lastSerial = new();

    public BattleRecordings(string? folder)
    {
        Folder = folder;
        if (folder != null) Scan(folder);
    }

    /// <summary>Where recordings are written; none when they stay in memory.</summary>
    public string? Folder { get; }

    /// <summary>The folder of recordings beside a players file: "players.json" keeps them in "players-recordings".</summary>
    public static string FolderBeside(string playersFile) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(playersFile)) ?? ".", Path.GetFileNameWithoutExtension(playersFile) + "-recordings");

    /// <summary>Keeps a recording of the role's and returns its video id; the role's oldest past the bound is forgotten.</summary>
    public string Add(long owner, IReadOnlyList<(int kind, string json)> recording)
    {
        lock (_gate)
        {
            var serial = _lastSerial[owner] = _lastSerial.GetValueOrDefault(owner) + 1;
            var id = string.Create(CultureInfo.InvariantCulture, $"video-{owner}-{serial}");
            var entry = new Entry(id, Write(id, recording) ? null : recording.ToList());
            if (!_byPlayer.TryGetValue(owner, out var kept)) _byPlayer[owner] = kept = [];
            kept.Add(entry);
            while (kept.Count > KeptPerPlayer)
            {
                Forget(kept[0]);
                kept.RemoveAt(0);
            }
            return id;
        }
    }

    /// <summary>The recording of a video id, or none (never recorded, forgotten, or its file gone or unreadable).</summary>
    public IReadOnlyList<(int kind, string json)>? Find(string videoId)
    {
        if (Parse(videoId) is not { } key) return null;
        Entry? entry;
        lock (_gate) entry = _byPlayer.GetValueOrDefault(key.owner)?.Find(e => e.Id == videoId);
        if (entry == null) return null;
        return entry.Held ?? Read(videoId);
    }

    /// <summary>The video ids kept of a role, oldest first.</summary>
    public IReadOnlyList<string> Of(long owner)
    {
        lock (_gate) return _byPlayer.TryGetValue(owner, out var kept) ? kept.ConvertAll(e => e.Id) : [];
    }

    private string PathOf(string videoId) => Path.Combine(Folder!, videoId + ".json");

    private bool Write(string videoId, IReadOnlyList<(int kind, string json)> recording)
    {
        if (Folder == null) return false;
        try
        {
            Directory.CreateDirectory(Folder);
            var side = PathOf(videoId) + ".tmp";
            File.WriteAllText(side, JsonSerializer.Serialize(recording.Select(r => new Line { kind = r.kind, json = r.json }).ToList(), LocalGameServer.JsonOptions));
            File.Move(side, PathOf(videoId), overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ServerLog.Write($"game server: the recording {videoId} cannot be written to {Folder} ({e.Message}); it is kept in memory");
            return false;
        }
    }

    private List<(int kind, string json)>? Read(string videoId)
    {
        try
        {
            var lines = JsonSerializer.Deserialize<List<Line>>(File.ReadAllText(PathOf(videoId)), LocalGameServer.JsonOptions);
            if (lines != null && lines.TrueForAll(l => l.json != null)) return lines.ConvertAll(l => (l.kind, l.json!));
            ServerLog.Write($"game server: the recording file of {videoId} holds no recording");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            ServerLog.Write($"game server: the recording {videoId} cannot be read ({e.Message})");
        }
        return null;
    }

    private void Forget(Entry entry)
    {
        if (entry.Held != null || Folder == null) return;
        try
        {
            File.Delete(PathOf(entry.Id));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ServerLog.Write($"game server: the old recording {entry.Id} cannot be removed ({e.Message})");
        }
    }

    /// <summary>What a former run left: each role's latest recordings are kept on, the rest removed.</summary>
    private void Scan(string folder)
    {
        string[] files;
        try
        {
            files = Directory.Exists(folder) ? Directory.GetFiles(folder, "video-*.json") : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ServerLog.Write($"game server: the recordings folder {folder} cannot be read ({e.Message}); former recordings are not offered");
            return;
        }
        var found = files.Select(f => Path.GetFileNameWithoutExtension(f)).Select(id => (id, key: Parse(id))).Where(f => f.key != null);
        foreach (var group in found.GroupBy(f => f.key!.Value.owner))
        {
            var ordered = group.OrderBy(f => f.key!.Value.serial).ToList();
            _lastSerial[group.Key] = ordered[^1].key!.Value.serial;
            var kept = _byPlayer[group.Key] = ordered.ConvertAll(f => new Entry(f.id, null));
            while (kept.Count > KeptPerPlayer)
            {
                Forget(kept[0]);
                kept.RemoveAt(0);
            }
        }
    }

    private static (long owner, long serial)? Parse(string videoId)
    {
        var match = VideoId().Match(videoId);
        if (!match.Success) return null;
        return long.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var owner)
            && long.TryParse(match.Groups[2].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var serial)
            ? (owner, serial)
            : null;
    }

    // the id is all a client names a file by: digits only, so it never reaches outside the folder
    [GeneratedRegex("^video-([0-9]{1,19})-([0-9]{1,19})$", RegexOptions.CultureInvariant)]
    private static partial Regex VideoId();

    private sealed record Entry(string Id, List<(int kind, string json)>? Held);

    private sealed class Line
    {
        public int kind;
        public string? json;
    }
}
