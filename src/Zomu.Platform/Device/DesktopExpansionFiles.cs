namespace Zomu.Platform.Device;

/// <summary>
/// The desktop's expansion-file downloader: there is no store delivery here, everything ships in the package, so the
/// file is always present.
/// </summary>
public static class DesktopExpansionFiles
{
    public static void Check(IExpansionFileReceiver receiver) => receiver.ObbFileAlreadyExists();
}
