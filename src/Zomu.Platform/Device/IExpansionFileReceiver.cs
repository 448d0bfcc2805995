namespace Zomu.Platform.Device;

/// <summary>What the expansion-file downloader tells the first scene, each message by its name with at most one text.</summary>
public interface IExpansionFileReceiver
{
    void ObbFileAlreadyExists();

    void ObbFileReadyDwonloader();

    /// <summary>"total_downloaded_speed": bytes in all, bytes so far, and the speed.</summary>
    void DownloadObbProgress(string text);

    /// <summary>The downloader's state number as text.</summary>
    void OnDownloadStateChanged(string text);
}
