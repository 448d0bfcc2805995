/*
 * Holds one stage of a project as plain fields; Fill gives a null name or plot list an empty value
 * and drops null plots from the list.
 */
namespace Zomu.LocalServers.Game;

/// <summary>One stage of a user-made project, with its plots.</summary>
public sealed class DiyStage
{
    public int isExamine;
    public int stageId;
    public int mapId;
    public int representLevel = 1;
    public string stageName = string.Empty;
    public int victoryCondition;
    public int entryLevel;
    public List<DiyPlot> plotStr = new();
    public int sortId;

    public void Fill()
    {
        stageName ??= string.Empty;
        plotStr ??= new List<DiyPlot>();
        plotStr.RemoveAll(p => p == null);
    }
}
