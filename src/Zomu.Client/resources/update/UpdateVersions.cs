namespace Zomu.Client.Resources.Update;

/// <summary>The version record of the content ("Android.txt" on the content server, and the one stored in the settings).</summary>
public class UpdateVersions
{
    public int packMinVer;
    public int packMaxVer;
    public int resVer;
    public int zipVer;
    public int zipSize;

    public bool SameAs(UpdateVersions? other) =>
        other != null && packMinVer == other.packMinVer && packMaxVer == other.packMaxVer && resVer == other.resVer
        && zipVer == other.zipVer && zipSize == other.zipSize;
}
