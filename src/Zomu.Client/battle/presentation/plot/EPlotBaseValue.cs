namespace Zomu.Client.Battle.Presentation;

/// <summary>The value a change-base-value step changes.</summary>
public enum EPlotBaseValue
{
    改变HP = 0,
    改变MP = 1,
    改变怒气 = 2,
    ChangeSP = 3,
}
