namespace Zomu.Client.Pve;

/// <summary>Wire records of the story copy module; field names are the JSON keys.</summary>
public static class UICopyNetVo
{
    /// <summary>The story copy progress; it carries no result code.</summary>
    public sealed class FubenInfoSVo
    {
        /// <summary>The last cleared main-story level; 0 before the first.</summary>
        public int lastPassMainId;
        public int currFinishNum;
        public int buyNum;
        public int canFinihsNum;
        public List<int> finishedList = new();

        /// <summary>One entry per level ever fought, with its stars.</summary>
        public List<LevelStart> levelStarts = new();

        /// <summary>The main stage to pass next.</summary>
        public int nextPassMainId => lastPassMainId + 1;
    }

    /// <summary>The stars won on a level; the entry exists once the level was fought.</summary>
    public sealed class LevelStart
    {
        public int levelId;
        public int start;
    }

    public sealed class EnterFuBenCVo
    {
        public int levelId;
        public int type;
    }
}
