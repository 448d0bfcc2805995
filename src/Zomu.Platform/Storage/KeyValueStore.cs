using System.Globalization;
using System.Text.Json;
using Zomu.Platform.Diagnostics;

namespace Zomu.Platform.Storage;

/// <summary>
/// The persistent key-value store: int, float and text values under string keys, kept in memory and
/// written as one JSON file in the app data folder on <see cref="Save"/>. A key holds one kind of value
/// at a time; reading it as another kind gives the default, as a fresh key would.
/// A file that cannot be read is moved aside (never overwritten) and the store starts empty.
/// </summary>
public sealed class KeyValueStore
{
    public const string DefaultFileName = "prefs.json";

    private const int FormatVersion = 1;
    private static readonly object SharedGate = new();
    private static KeyValueStore? _shared;

    private readonly object _gate = new();
    private readonly SortedDictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private bool _dirty;

    /// <summary>Opens the store kept in <paramref name="filePath"/>, reading it when it exists.</summary>
    public KeyValueStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    /// <summary>
    /// The app's store, "prefs.json" in the data folder, opened on first use, and opened again from the new folder
    /// when the data folder is changed (a value set before the change stays with the old folder's store).
    /// </summary>
    public static KeyValueStore Shared
    {
        get
        {
            var path = Path.GetFullPath(AppPaths.ResolveData(DefaultFileName));
            lock (SharedGate)
            {
                if (_shared == null || _shared.FilePath != path) _shared = new KeyValueStore(path);
                return _shared;
            }
        }
        set
        {
            lock (SharedGate) _shared = value;
        }
    }

    public string FilePath { get; }

    /// <summary>Where the last unreadable file was moved to, if one was found when opening.</summary>
    public string? SetAsidePath { get; private set; }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate) return Find(key, EntryKind.Int) is { } e ? e.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate) return Find(key, EntryKind.Float) is { } e ? e.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate) return Find(key, EntryKind.Text) is { } e ? e.Text! : defaultValue;
    }

    public void SetInt(string key, int value) => Put(key, new Entry(EntryKind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Put(key, new Entry(EntryKind.Float, 0, value, null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, new Entry(EntryKind.Text, 0, 0f, value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _entries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_entries.Remove(key)) _dirty = true;
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_entries.Count > 0) _dirty = true;
            _entries.Clear();
        }
    }

    /// <summary>
    /// Writes the store to its file (atomically). A failure is logged and the values stay in memory,
    /// so a later save can still write them; the result says whether the file is now current.
    /// </summary>
    public bool Save()
    {
        byte[] bytes;
        lock (_gate)
        {
            if (!_dirty && File.Exists(FilePath)) return true;
            bytes = Serialize();
        }
        try
        {
            AtomicFile.WriteAllBytes(FilePath, bytes);
            lock (_gate) _dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"key-value store: cannot save '{FilePath}': {e.Message}");
            return false;
        }
    }

    private Entry? Find(string key, EntryKind kind)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.TryGetValue(key, out var entry) && entry.Kind == kind ? entry : null;
    }

    private void Put(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _entries[key] = entry;
            _dirty = true;
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
            var bytes = File.ReadAllBytes(FilePath);
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            _entries.Clear();
            SetAside(e.Message);
        }
    }

    private void Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file does not hold a JSON object");
        if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new FormatException("the file has no \"entries\" object");
        foreach (var property in entries.EnumerateObject())
        {
            var value = property.Value;
            if (value.ValueKind != JsonValueKind.Object || !value.TryGetProperty("type", out var type) || !value.TryGetProperty("value", out var v))
                throw new FormatException($"entry '{property.Name}' is not a typed value");
            _entries[property.Name] = type.GetString() switch
            {
                "int" => new Entry(EntryKind.Int, v.GetInt32(), 0f, null),
                "float" => new Entry(EntryKind.Float, 0, ReadFloat(v), null),
                "string" => new Entry(EntryKind.Text, 0, 0f, v.GetString() ?? throw new FormatException($"entry '{property.Name}' has no text")),
                var other => throw new FormatException($"entry '{property.Name}' has the unknown type '{other}'"),
            };
        }
    }

    private static float ReadFloat(JsonElement v) =>
        v.ValueKind == JsonValueKind.String
            ? float.Parse(v.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
            : v.GetSingle();

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", FormatVersion);
            writer.WriteStartObject("entries");
            foreach (var (key, entry) in _entries)
            {
                writer.WriteStartObject(key);
                switch (entry.Kind)
                {
                    case EntryKind.Int:
                        writer.WriteString("type", "int");
                        writer.WriteNumber("value", entry.Int);
                        break;
                    case EntryKind.Float:
                        writer.WriteString("type", "float");
                        // JSON has no NaN or infinities; those few are kept as text
                        if (float.IsFinite(entry.Float)) writer.WriteNumber("value", entry.Float);
                        else writer.WriteString("value", entry.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        writer.WriteString("type", "string");
                        writer.WriteString("value", entry.Text);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void SetAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{FilePath}.corrupt-{stamp}";
        for (var n = 1; File.Exists(target); n++) target = $"{FilePath}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(FilePath, target);
            SetAsidePath = target;
            EngineLog.Error($"key-value store: '{FilePath}' is unreadable ({reason}); moved it to '{target}' and started empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"key-value store: '{FilePath}' is unreadable ({reason}) and could not be moved aside ({e.Message}); started empty");
        }
    }

    private enum EntryKind
    {
        Int,
        Float,
        Text,
    }

    private sealed record Entry(EntryKind Kind, int Int, float Float, string? Text);
}
