namespace Zomu.Client.Battle.Presentation;

/// <summary>Plays the scripted plots of a battle.</summary>
public sealed class HBattlePlotMgr : PureSingletonForcible<HBattlePlotMgr>
{
    /// <summary>Stops the running plot and removes the map's actors and their models.</summary>
    public void StopEditorPlot() => OutLog.Log("HBattlePlotMgr.StopEditorPlot: not built yet");

    /// <summary>Forgets the pictures downloaded for user-made plots.</summary>
    public void ClearDownLoad() => OutLog.Log("HBattlePlotMgr.ClearDownLoad: not built yet");
}
