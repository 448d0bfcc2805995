namespace Zomu.Client.City;

/// <summary>One advert of the hub's carousel: its row, picture address, caption key and where a tap leads.</summary>
public sealed class ScrollAdvertCfg
{
    public int id;
    public string texturePath = string.Empty;
    public int jumpId;
    public int JumpArg;
    public string advText = string.Empty;
}
