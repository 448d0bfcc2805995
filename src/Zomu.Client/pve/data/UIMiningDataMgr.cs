namespace Zomu.Client.Pve;

/// <summary>The player's mining state; dropped at a forced logout.</summary>
public sealed class UIMiningDataMgr : PureSingletonForcible<UIMiningDataMgr>
{
    /// <summary>The running sweeps; none until the mining data arrives.</summary>
    public List<UIMiningNetVo.SweepVo>? sweeps;
}
