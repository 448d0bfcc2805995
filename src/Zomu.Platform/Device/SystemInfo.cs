using System.Runtime.InteropServices;
using Zomu.Platform.Storage;

namespace Zomu.Platform.Device;

/// <summary>What the engine tells about the device: a stable identifier and the operating system's text.</summary>
public static class SystemInfo
{
    /// <summary>The key of the identifier in the app's key-value store.</summary>
    public const string StoreKey = "device_unique_identifier";

    private static readonly object Gate = new();
    private static string? _override;

    /// <summary>
    /// A stable per-device identifier: 32 lower-case hex characters made once, at random, and kept in the app's
    /// key-value store in the data folder, so every server the client talks to sees one device, on every start.
    /// Settable for tests and tools; <see cref="Reset"/> goes back to the stored one.
    /// </summary>
    public static string deviceUniqueIdentifier
    {
        get
        {
            lock (Gate)
            {
                if (_override != null) return _override;
                var store = KeyValueStore.Shared;
                var id = store.GetString(StoreKey);
                if (id.Length > 0) return id;
                id = Guid.NewGuid().ToString("N");
                store.SetString(StoreKey, id);
                // written at once: a crash before the next save must not hand out a second identifier
                store.Save();
                return id;
            }
        }
        set
        {
            lock (Gate) _override = value;
        }
    }

    public static string operatingSystem => RuntimeInformation.OSDescription;

    /// <summary>Back to the identifier kept in the store.</summary>
    public static void Reset()
    {
        lock (Gate) _override = null;
    }
}
