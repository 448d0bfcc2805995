namespace Zomu.LocalServers.Game;

/// <summary>A user-made project as the stand-in keeps it; the fields carry the client's JSON keys.</summary>
public sealed class DiyProject
{
    public long projectID;
    public string projectName = string.Empty;
    public string makerName = string.Empty;
    public string makerPlayerId = string.Empty;
    public string bgIconUrl = string.Empty;
    public int version;
    public int goodCount;
    public int playCount;
    public string language = string.Empty;

    /// <summary>0 new, 1 editable, 2 awaiting review, 3 approved.</summary>
    public int isExamine;

    public List<DiyStage> stageList = new();

    /// <summary>When the project was last approved (or made), for the newest list; not sent.</summary>
    public long approvedAt;

    public void Fill()
    {
        projectName ??= string.Empty;
        makerName ??= string.Empty;
        makerPlayerId ??= string.Empty;
        // a file of an earlier version keeps the cover as a full address of that run's content server
        bgIconUrl = DiyPictures.Kept(bgIconUrl);
        language ??= string.Empty;
        stageList ??= new List<DiyStage>();
        stageList.RemoveAll(s => s == null);
        foreach (var stage in stageList) stage.Fill();
    }
}
