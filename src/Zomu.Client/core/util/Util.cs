using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Zomu.Client.Core.Net;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Core.Util;

/// <summary>Short names for the JSON binder, UTF-8, gzip, the keyed settings encoding and a few number texts.</summary>
public static class Util
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    /// <summary>
    /// Key and vector of the settings encoding, 8 ASCII characters each. They come from the deployment's
    /// configuration and must match the ones existing settings files were written with.
    /// </summary>
    // header, an empty final stored block, CRC-32 of nothing and length 0
    private static readonly byte[] EmptyGzip = [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 0xFF, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static string? KEY_64 { get; set; }

    public static string? IV_64 { get; set; }

    public static string bytesToString(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Utf8.GetString(bytes);
    }

    public static byte[] stringToBytes(string str) => Utf8.GetBytes(str);

    public static string ToJson(object? o) => JsonBindHelper.ToJson(o);

    public static byte[] ToBytes(object? o) => stringToBytes(JsonBindHelper.ToJson(o));

    public static T ToObject<T>(string jsStr) => JsonBindHelper.ToObject<T>(jsStr);

    public static T ToObject<T>(byte[] bytes) => ToObject<T>(bytesToString(bytes));

    public static T Clone<T>(object? obj) => Clone<T>(ToJson(obj));

    public static T Clone<T>(string json) => JsonBindHelper.ToObject<T>(json);

    public static string Encode(string data)
    {
        using var des = MakeDes();
        var plain = stringToBytes(data);
        return Convert.ToBase64String(des.EncryptCbc(plain, des.IV, PaddingMode.PKCS7));
    }

    /// <summary>The text encoded in <paramref name="data"/>, or null when it is not Base64. A padding that does not check fails.</summary>
    public static string? Decode(string? data)
    {
        if (data == null) return null;
        byte[] cipher;
        try
        {
            cipher = Convert.FromBase64String(data);
        }
        catch (FormatException)
        {
            return null;
        }
        using var des = MakeDes();
        var plain = des.DecryptCbc(cipher, des.IV, PaddingMode.PKCS7);
        var text = Utf8.GetString(plain);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    /// <summary>
    /// Loads the cipher's native library and makes one round under a throwaway key, so that the first settings read
    /// does not wait for it. Safe from any thread; a platform without the cipher is noted and left for that read.
    /// </summary>
    public static void WarmCipher()
    {
        try
        {
            using var des = MakeDes("warm-key"u8.ToArray(), new byte[8]);
            _ = des.DecryptCbc(des.EncryptCbc(new byte[8], des.IV, PaddingMode.PKCS7), des.IV, PaddingMode.PKCS7);
        }
        catch (Exception e) when (e is CryptographicException or PlatformNotSupportedException)
        {
            EngineLog.Warning("the settings cipher is not available: " + e.Message);
        }
    }

    private static DES MakeDes() => MakeDes(KeyBytes(KEY_64, nameof(KEY_64)), KeyBytes(IV_64, nameof(IV_64)));

    private static DES MakeDes(byte[] key, byte[] iv)
    {
#pragma warning disable SYSLIB0021, CA5351 // the settings file format fixes DES
        var des = DES.Create();
#pragma warning restore SYSLIB0021, CA5351
        des.Key = key;
        des.IV = iv;
        return des;
    }

    private static byte[] KeyBytes(string? value, string name)
    {
        if (value == null || value.Length != 8)
            throw new InvalidOperationException(name + " must be set to 8 ASCII characters before the settings encoding is used");
        return Encoding.ASCII.GetBytes(value);
    }

    public static byte[] Compress(string strData)
    {
        var input = stringToBytes(strData);
        byte[] result;
        if (input.Length == 0)
        {
            // the platform's gzip writer emits nothing at all for no input; the peer still needs a whole stream
            result = [.. EmptyGzip];
        }
        else
        {
            using var output = new MemoryStream();
            using (var gz = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
                gz.Write(input, 0, input.Length);
            result = output.ToArray();
        }
        EngineLog.Warning("compress rate " + ((float)strData.Length / result.Length).ToString(CultureInfo.InvariantCulture));
        return result;
    }

    /// <summary>The gzip text of a frame body; unpacking stops with a failure past what a frame may hold, so a small body cannot fill the memory.</summary>
    public static string Decompress(byte[] data) => Decompress(data, GameSocket.MaxFrameLength);

    public static string Decompress(byte[] data, int maxBytes)
    {
        using var input = new MemoryStream(data);
        using var gz = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        var chunk = new byte[4096];
        int n;
        while ((n = gz.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (output.Length + n > maxBytes) throw new InvalidDataException("gzip body unpacks to more than " + maxBytes + " bytes");
            output.Write(chunk, 0, n);
        }
        EngineLog.Warning("Decompress rate " + ((float)data.Length / output.Length).ToString(CultureInfo.InvariantCulture));
        return Utf8.GetString(output.GetBuffer(), 0, (int)output.Length);
    }

    public static string intToX(int d) => (d & 0xFF).ToString("X2", CultureInfo.InvariantCulture);

    public static string toSignedString(int v) => (v >= 0 ? "+" : string.Empty) + v.ToString(CultureInfo.InvariantCulture);

    public static string toSignedString(float v) => (v >= 0 ? "+" : string.Empty) + v.ToString(CultureInfo.InvariantCulture);

    public static string toSignedString(string v)
    {
        var n = int.Parse(v, NumberStyles.Integer, CultureInfo.InvariantCulture);
        return n >= 0 ? "+" + v : v;
    }
}
