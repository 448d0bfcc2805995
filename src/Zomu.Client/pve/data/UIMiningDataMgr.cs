namespace Zomu.Client.Pve;

/// <summary>The player's mining state; dropped at a forced logout.</summary>
public sealed class UIMiningDataMgr : PureSingletonForcible<UIMiningDataMgr>
{
    /// <summary>The running sweeps; none until the mining data arrives.</summary>
    public List<UIMiningNetVo.SweepVo>? sweeps;

    /// <summary>The level of the next mining boss; 0 until the mining data arrives.</summary>
    public int nextBossLv;
}
