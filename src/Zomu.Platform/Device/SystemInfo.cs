using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Zomu.Platform.Device;

/// <summary>What the engine tells about the device: a stable identifier and the operating system's text.</summary>
public static class SystemInfo
{
    private static string? _deviceUniqueIdentifier;

    /// <summary>
    /// A stable per-device identifier: 40 lower-case hex characters derived from the machine and the
    /// user, so it is the same on every start without being stored. Settable for tests and tools.
    /// </summary>
    public static string deviceUniqueIdentifier
    {
        get => _deviceUniqueIdentifier ??= Derive();
        set => _deviceUniqueIdentifier = value;
    }

    public static string operatingSystem => RuntimeInformation.OSDescription;

    /// <summary>Back to the derived identifier.</summary>
    public static void Reset() => _deviceUniqueIdentifier = null;

    private static string Derive()
    {
        var seed = Environment.MachineName + "\n" + Environment.UserName + "\n" + RuntimeInformation.OSArchitecture;
        return Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(seed)));
    }
}
