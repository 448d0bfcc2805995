namespace Zomu.Client.Resources.Web;

/// <summary>One web asset asked for: its address (the key it is kept under), its kind, and what its download gave.</summary>
public sealed class WWWAssetsModel
{
    public string path = string.Empty;
    public WWWAssetsType assetsType;

    /// <summary>Set when the download failed: no answer, an error status, too long a body, or a body that is not of its kind.</summary>
    public bool error;

    public string? text;
    public Texture2D? texture;
    public AudioClip? audioClip;

    public WWWAssetsModel()
    {
    }

    public WWWAssetsModel(string path, WWWAssetsType assetsType)
    {
        this.path = path;
        this.assetsType = assetsType;
    }
}
