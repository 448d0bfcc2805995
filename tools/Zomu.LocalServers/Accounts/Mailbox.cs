using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Zomu.LocalServers.Accounts;

/// <summary>
/// Mailed codes where no mail service runs: each mail is a file of its own in a folder, named after the address and
/// readable by the owner only, holding the line "code: digits". A code is good once, and only until its life ends; a
/// second code for the same purpose is refused while the first still lives.
/// </summary>
public sealed class Mailbox
{
    private readonly object _gate = new();
    private readonly Dictionary<string, (string code, DateTimeOffset until)> _codes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _lastCodeByAddress = new(StringComparer.OrdinalIgnoreCase);

    public Mailbox(string? folder = null, Func<DateTimeOffset>? clock = null)
    {
        Folder = folder;
        Clock = clock ?? (() => DateTimeOffset.UtcNow);
    }

    /// <summary>Where the mails are written; none keeps them in memory only.</summary>
    public string? Folder { get; }

    public Func<DateTimeOffset> Clock { get; set; }

    /// <summary>How long a code stays good.</summary>
    public TimeSpan CodeLife { get; set; } = TimeSpan.FromSeconds(AccountContent.Default.CodeSeconds);

    /// <summary>Mails a new code for <paramref name="purpose"/> to <paramref name="address"/>; false while the last one still lives.</summary>
    public bool Send(string purpose, string address)
    {
        var now = Clock();
        string code;
        lock (_gate)
        {
            if (_codes.TryGetValue(purpose, out var live) && live.until > now) return false;
            code = RandomNumberGenerator.GetInt32(0, 1_000_000).ToString("D6", CultureInfo.InvariantCulture);
            _codes[purpose] = (code, now + CodeLife);
            _lastCodeByAddress[address] = code;
        }
        Write(address, code);
        return true;
    }

    /// <summary>True once for a live code of <paramref name="purpose"/>; the code is spent either way it matches.</summary>
    public bool Take(string purpose, string code)
    {
        lock (_gate)
        {
            if (!_codes.TryGetValue(purpose, out var live)) return false;
            if (live.until <= Clock()) return false;
            if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(live.code), Encoding.UTF8.GetBytes(code ?? string.Empty))) return false;
            _codes.Remove(purpose);
            return true;
        }
    }

    /// <summary>The last code mailed to an address (tests, where no folder is kept).</summary>
    public string? LastCode(string address)
    {
        lock (_gate) return _lastCodeByAddress.GetValueOrDefault(address);
    }

    /// <summary>The file a mail to <paramref name="address"/> goes to: the address with what a file name cannot hold replaced.</summary>
    public string? FileOf(string address)
    {
        if (Folder == null) return null;
        var name = new StringBuilder();
        foreach (var c in address) name.Append(char.IsLetterOrDigit(c) || c is '@' or '.' or '-' or '_' or '+' ? c : '_');
        var text = name.ToString().TrimStart('.');
        return Path.Combine(Folder, text.Length == 0 ? "_" : text);
    }

    private void Write(string address, string code)
    {
        var file = FileOf(address);
        if (file == null) return;
        try
        {
            Directory.CreateDirectory(Folder!);
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(file, options))
            using (var writer = new StreamWriter(stream, new UTF8Encoding(false)))
                writer.Write("to: " + address + "\ncode: " + code + "\n");
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ServerLog.Write("mail to " + address + " not written: " + e.Message);
        }
    }
}
