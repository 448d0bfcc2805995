using System.Text;

namespace Zomu.Platform.Resources;

/// <summary>A text or binary asset: its bytes, and their UTF-8 text (a leading byte-order mark is dropped).</summary>
public sealed class TextAsset : IReleasableAsset
{
    private byte[] _bytes;
    private string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        this.name = name ?? throw new ArgumentNullException(nameof(name));
        _bytes = bytes ?? throw new ArgumentNullException(nameof(bytes));
    }

    public string name { get; }

    public byte[] bytes => _bytes;

    public string text => _text ??= DecodeUtf8(_bytes);

    /// <summary>Set when the bundle it came from was unloaded with its objects; the data is then gone.</summary>
    public bool isReleased { get; private set; }

    public override string ToString() => name;

    void IReleasableAsset.Release()
    {
        isReleased = true;
        _bytes = [];
        _text = "";
    }

    internal static string DecodeUtf8(byte[] data)
    {
        var span = data.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble)) span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }
}
