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

        /// <summary>The main stage to pass next.</summary>
        public int nextPassMainId => lastPassMainId + 1;
    }

    public sealed class EnterFuBenCVo
    {
        public int levelId;
        public int type;
    }
}
