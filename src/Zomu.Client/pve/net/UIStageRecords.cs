using System.Globalization;
using System.Text.Json.Serialization;

namespace Zomu.Client.Pve;

/// <summary>Wire records of the story copy module; field names are the JSON keys.</summary>
public static class UIStageRecords
{
    /// <summary>The story copy progress; it carries no result code. A list the reply leaves out stays empty.</summary>
    public sealed class StageInfoReply
    {
        /// <summary>The last cleared main-story level; 0 before the first.</summary>
        public int lastPassMainId;
        public int currFinishNum;
        public int buyNum;
        public int canFinihsNum;
        public bool isGetReward1;
        public bool isGetReward2;
        public int currStarNum;
        public int currStarRewardId;
        public List<int> finishedList = new();
        public List<LevelCount> levelCounts = new();

        /// <summary>One entry per level ever fought, with its stars.</summary>
        public List<LevelStar> levelStarts = new();

        public List<ChapterStar> chapterStar = new();

        /// <summary>The all-star rewards claimed in the current round.</summary>
        public List<int> mainAllStarIds = new();

        /// <summary>The all-star round; 0 for none.</summary>
        public int count;

        /// <summary>The main stage to pass next.</summary>
        public int nextPassMainId => lastPassMainId + 1;

        /// <summary>The next main level to clear, or the table's last once every level is cleared.</summary>
        public StageMainCfg? copyCfg => StageMainCfgHelper.instance.GetLastCfg(lastPassMainId + 1);

        /// <summary>The map of the next main level to clear.</summary>
        public MapCfg? mapCfg => copyCfg?.mapCfg;

        /// <summary>The first enemy of the next main level to clear.</summary>
        public MonsterCfg? firstMonsterCfg => FirstMonster(copyCfg);

        /// <summary>What the next main level to clear drops first.</summary>
        public ItemCfg? firstDropItemCfg => FirstDropItem(copyCfg);

        /// <summary>Diamonds of the next purchase of branch completions.</summary>
        public int buyCountDiamon => BuyCountCfgHelper.instance.GetCfg(buyNum + 1)?.buyCopy ?? 0;

        /// <summary>The next branch refresh as "HH:00" of the server clock.</summary>
        public static string nextRefreshTime => NextRefreshTime(TimerUtils.GetServerTime().Hour, WorldRule.refesh_branch_time1, WorldRule.refesh_branch_time2);

        /// <summary>
        /// The branch refresh that follows the hour <paramref name="hour"/>, of the day's two at <paramref name="first"/>
        /// and <paramref name="second"/>: the first again once both are past.
        /// </summary>
        public static string NextRefreshTime(int hour, int first, int second)
        {
            var next = hour < first ? first : hour < second ? second : first;
            return string.Format(CultureInfo.InvariantCulture, "{0:D2}:00", next);
        }

        /// <summary>The item of the level's first drop row; none for a level without reward, drops or such item.</summary>
        public static ItemCfg? FirstDropItem(IStageCfg? level) =>
            level?.rewardCfg?.OutCfg is [var drop, ..] && drop.itemId != 0 ? ItemCfgHelper.instance.GetCfg(drop.itemId) : null;

        /// <summary>The monster of the level's first enemy; none for a level without enemies or such monster.</summary>
        public static MonsterCfg? FirstMonster(IStageCfg? level) =>
            level?.GetEnemyGroup1() is [var first, ..] ? MonsterCfgHelper.instance.GetCfg(first.x) : null;
    }

    /// <summary>The branch stages as the server refreshed them; only the result is acted on, the copy state comes again.</summary>
    public sealed class BranchRefreshReply : CommonResult
    {
        public List<BranchRecord> branchs = new();
        public int refeshNum;
    }

    /// <summary>One branch stage of a refresh.</summary>
    public sealed class BranchRecord
    {
        public int levelId;

        /// <summary>2 once finished.</summary>
        public int status;

        public bool isFinish => status == 2;

        public StageBranchCfg? copyCfg => StageBranchCfgHelper.instance.GetCfg(levelId);

        public MapCfg? mapCfg => copyCfg?.mapCfg;

        public MonsterCfg? firstMonsterCfg => StageInfoReply.FirstMonster(copyCfg);
    }

    public sealed class LevelCount
    {
        public int levelId;
        public int count;
        public int resteTimes;
    }

    /// <summary>The stars won on a level; the entry exists once the level was fought.</summary>
    public sealed class LevelStar
    {
        public int levelId;
        public int start;
    }

    public sealed class ChapterStar
    {
        public int chapterId;
        public int starNum;
        public bool isGetReward1;
        public bool isGetReward2;
    }

    public sealed class EnterStageArgs
    {
        public int levelId;
        public bool isSweep;
        public int type;
    }

    public sealed class EnterStageReply : CommonResult;

    /// <summary>A stage's outcome as the client would tell it; the server decides outcomes itself, so nothing sends it.</summary>
    public sealed class PassStageArgs
    {
        public int levelId;
        public bool result;
        public int type;
    }

    public sealed class StageSweepArgs
    {
        public int type;
        public int levelId;
        public int times;
    }

    public sealed class StageSweepReply : CommonResult
    {
        /// <summary>One entry per clear; none when the reply lacks the list, which the reception logs.</summary>
        public List<RewardResultRecord>? myReward;
    }

    public sealed class GetStarRewardArgs
    {
        /// <summary>The chapter.</summary>
        public int level;

        /// <summary>1 for the first chest, 2 for the second.</summary>
        public int rewardIndex;
    }

    public sealed class GetStarRewardReply : CommonResult
    {
        public RewardResultRecord? resultVo;
        public List<int> mainAllStarIds = new();
        public int count;
    }

    public sealed class AllStarRewardArgs
    {
        public int id;
    }

    public sealed class ResetStageArgs
    {
        [JsonPropertyName("fubenId")]
        public int stageId;
    }

    public sealed class BuyStageCountsReply : CommonResult
    {
        [JsonPropertyName("currBuyFubenCounts")]
        public int currBuyStageCounts;
        public int canFinishCounts;
    }

    public sealed class BuyCouponArgs
    {
        public int buyNum;
    }
}
