namespace Zomu.Client.Resources.Update;

/// <summary>One entry of a bundle map; the JSON keys are the field names.</summary>
public class AssetBundleData
{
    public string abName = string.Empty;
    public string abHash = string.Empty;
    public long size;
    public AssetBundleType type;
}
