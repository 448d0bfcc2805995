namespace Zomu.Client.Diystage;

/// <summary>One user-made project: its card, its review state and its stages.</summary>
public class DIYStageProjectModel
{
    public long projectID;
    public string projectName = string.Empty;
    public string makerName = string.Empty;

    /// <summary>One project per maker, so this also names the project in a like reply.</summary>
    public string makerPlayerId = string.Empty;

    /// <summary>The cover's address; empty shows the built-in cover.</summary>
    public string bgIconUrl = string.Empty;

    public int version;
    public int goodCount;
    public int playCount;

    /// <summary>Sprite name of the language sign.</summary>
    public string language = string.Empty;

    /// <summary>Review state; 0 cannot be submitted now.</summary>
    public int isExamine;

    public List<DIYStageRecord> stageList = new();
}
