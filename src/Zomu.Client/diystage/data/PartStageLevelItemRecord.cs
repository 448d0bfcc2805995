using System.Text.Json.Serialization;

namespace Zomu.Client.Diystage;

/// <summary>One cell of a level list: the project, the stage, and whether it may be played now.</summary>
public class PartStageLevelItemRecord
{
    [JsonPropertyName("FuBenId")]
    public long StageId;
    public DIYStageRecord Vo = new();
    public bool IsOk;
}
