namespace Zomu.Client.Pve;

/// <summary>The reply to a mining stamina purchase.</summary>
public sealed class MiningStaminaReply : CommonResult
{
    /// <summary>Stamina purchases made so far, the position on the price ladder.</summary>
    public int count;
}
