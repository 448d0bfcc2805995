namespace Zomu.Client.Pve;

/// <summary>The reply to a mining stamina purchase: the purchases made so far.</summary>
public sealed class WaKuangTiLi : CommonResult
{
    public int count;
}
