namespace Zomu.Client.Resources.Update;

/// <summary>One file of the download list: its name under the content folder (and the staging folder) and its size.</summary>
public sealed class DownloadInfo
{
    public DownloadInfo(string fileName, long size, string? hash = null)
    {
        this.fileName = fileName;
        this.size = size;
        this.hash = hash;
    }

    public string fileName;
    public long size;

    /// <summary>The map's hash of the file, checked against the received bytes; none for the zip package and the manifest map.</summary>
    public string? hash;
}
