namespace Zomu.Client.Diystage;

/// <summary>One cell of a level list: the project, the stage, and whether it may be played now.</summary>
public class PartCopyLevelItemVo
{
    public long FuBenId;
    public DIYStageVo Vo = new();
    public bool IsOk;
}
