using System.Text.Json.Serialization;

namespace Zomu.Client.Pve;

/// <summary>Records of the activity copy module; lists start empty, so a reply without them reads as no entries.</summary>
public static class ActivityStageRecords
{
    /// <summary>Today's attempts per big type, both lists indexed by big type - 1.</summary>
    public sealed class ActivityStageInfoReply
    {
        [JsonPropertyName("buyedFubenCounts")]
        public List<int> buyedStageCounts = new();
        public List<int> currRestCounts = new();
    }

    public sealed class EnterActivityStageArgs
    {
        public int levelId;
        public int isGiant;
    }

    public sealed class BuyActivityStageArgs
    {
        [JsonPropertyName("bigFubenType")]
        public int bigStageType;
    }

    public sealed class BuyActivityStageReply : CommonResult
    {
        [JsonPropertyName("biyFubenType")]
        public int biyStageType;
        public int currRestCounts;
        [JsonPropertyName("buyedFubenCounts")]
        public int buyedStageCounts;
    }

    public sealed class SweepableLevelsReply
    {
        public List<int> levels = new();
    }

    public sealed class SweepLevelArgs
    {
        public int levelId;
    }

    /// <summary>A won activity battle: the attempts left of its big type.</summary>
    public sealed class PushPassStageReply
    {
        [JsonPropertyName("fubenId")]
        public int stageId;
        public int biyType;
        public int currRestCounts;
    }
}
