namespace Zomu.Client.Activities;

/// <summary>The operations activities' accumulated values; dropped at a forced logout.</summary>
public sealed class UIOperateDataMgr : PureSingletonForcible<UIOperateDataMgr>
{
    public int cumulativeTopup;
    public int cumulativeCost;
    public bool isOpenCumulativeCost;
    public bool isOpenCumulativeTopup;
}
