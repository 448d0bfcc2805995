namespace Zomu.Client.Diystage;

/// <summary>One cell of a level list: the project, the stage, and whether it may be played now.</summary>
public class PartStageLevelItemRecord
{
    public long FuBenId;
    public DIYStageRecord Vo = new();
    public bool IsOk;
}
