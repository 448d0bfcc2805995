using System.Security.Cryptography;

namespace Zomu.Client.Core.Util;

/// <summary>MD5 of a text as 32 lower-case hex digits; names cached downloaded pictures.</summary>
public sealed class GetMD5WithString
{
    private static GetMD5WithString? _instance;

    public static GetMD5WithString instance => _instance ??= new GetMD5WithString();

    public string GetMd5(string p)
    {
#pragma warning disable CA5351 // a file name, not a security check
        var digest = MD5.HashData(Util.stringToBytes(p));
#pragma warning restore CA5351
        return Convert.ToHexStringLower(digest);
    }
}
