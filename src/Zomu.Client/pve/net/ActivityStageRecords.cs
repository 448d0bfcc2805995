namespace Zomu.Client.Pve;

/// <summary>Records of the activity copy module; lists start empty, so a reply without them reads as no entries.</summary>
public static class ActivityStageRecords
{
    /// <summary>Today's attempts per big type, both lists indexed by big type - 1.</summary>
    public sealed class ActivityStageInfoReply
    {
        public List<int> buyedFubenCounts = new();
        public List<int> currRestCounts = new();
    }

    public sealed class EnterActivityStageArgs
    {
        public int levelId;
        public int isGiant;
    }

    public sealed class BuyActivityStageArgs
    {
        public int bigFubenType;
    }

    public sealed class BuyActivityStageReply : CommonResult
    {
        public int biyFubenType;
        public int currRestCounts;
        public int buyedFubenCounts;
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
        public int fubenId;
        public int biyType;
        public int currRestCounts;
    }
}
