using System.Runtime.InteropServices;

namespace Zomu.Client.Session;

/// <summary>
/// What the login records say about the device: a stable identifier, made once and kept in the app's
/// key-value store, and a descriptive operating system text.
/// </summary>
public static class DeviceIdentity
{
    public const string StoreKey = "device_unique_identifier";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string UniqueIdentifier
    {
        get
        {
            var store = KeyValueStore.Shared;
            var id = store.GetString(StoreKey);
            if (id.Length > 0) return id;
            id = Guid.NewGuid().ToString("N");
            store.SetString(StoreKey, id);
            store.Save();
            return id;
        }
    }
}
