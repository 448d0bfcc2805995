namespace Zomu.Client.Resources.Update;

/// <summary>Tells a failed write into the data folder by what the player can do about it.</summary>
public static class StorageFault
{
    // the raw error numbers the runtime reports as the failure's HResult on Unix, and the Windows ones
    private const int Enospc = 28;

    // what the runtime reports when it cannot reserve a file's size up front, on any system
    private const int DiskFull = 112;
    private const int Erofs = 30;
    private const int Edquot = 122;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtect = unchecked((int)0x80070013);

    public static StorageProblem Of(Exception e) => e switch
    {
        // a name from a map that leaves its folder is the map's fault, not the disk's
        PathEscapeException => StorageProblem.None,
        UnauthorizedAccessException => StorageProblem.ReadOnly,
        IOException io when io.HResult is Enospc or Edquot or DiskFull or WindowsDiskFull or WindowsHandleDiskFull => StorageProblem.Full,
        IOException io when io.HResult is Erofs or WindowsWriteProtect => StorageProblem.ReadOnly,
        IOException => StorageProblem.Other,
        _ => StorageProblem.None,
    };

    /// <summary>Whether <paramref name="e"/> is a failure of the file system (and not of the data or the code).</summary>
    public static bool IsStorage(Exception e) => Of(e) != StorageProblem.None;

    /// <summary>The fixed text the player is shown for a storage problem.</summary>
    public static string Text(StorageProblem problem) => problem switch
    {
        StorageProblem.Full => InitLanguageUtil.GetStorageFull(),
        StorageProblem.ReadOnly => InitLanguageUtil.GetStorageReadOnly(),
        _ => InitLanguageUtil.GetStorageFailure(),
    };
}
