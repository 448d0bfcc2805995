namespace Zomu.Client.Pve;

/// <summary>Records of the training camp module. Lists start empty and the server-reset flag starts set, so a reply without those keys reads as such.</summary>
public static class UITrainingCampRecords
{
    /// <summary>The run: waves passed, chests opened, resets used today, the team with its carried state, the first wave to fight.</summary>
    public sealed class GetTrainingInfoReply : CommonResult
    {
        public int currIndex;
        public List<int> getedBox = new();
        public int currResetCount;
        public List<PlayerCardRecord> onBattleCards = new();

        /// <summary>The run was reset by the server rather than bought.</summary>
        public bool isSystemReset = true;

        public int currStartIndex;
    }

    public sealed class SetBattleCardsArgs
    {
        public List<long> cardIds = new();
    }

    public sealed class SetBattleCardsReply : CommonResult
    {
        public List<PlayerCardRecord> onBattleCards = new();
    }

    public sealed class BattleArgs
    {
        public int index;
    }

    public sealed class OpenBoxArgs
    {
        public int trainIndex;
    }

    public sealed class OpenBoxReply : CommonResult
    {
        public int trainIndex;
        public RewardResultRecord? resultVo;
    }

    public sealed class UseGoodsArgs
    {
        public long cardId;
        public int itemId;
        public int num;
    }

    public sealed class UseGoodsReply : CommonResult
    {
        public PlayerCardRecord? cardSVo;
        public int itemId;
    }

    public sealed class SweepArgs
    {
        public int sweepIndex;
    }

    public sealed class SweepReply : CommonResult
    {
        public int sweepIndex;
        public RewardResultRecord? reward;
    }

    /// <summary>The push of a wave's result: which wave, whether it was passed, and the team as the fight left it.</summary>
    public sealed class PushPassReply
    {
        public int index;
        public bool isPass;
        public List<PlayerCardRecord> onBattleCards = new();
    }

    public sealed class TrainTargetRecord
    {
        public long provideId;
        public string provideName = string.Empty;
        public List<PlayerCardRecord> cards = new();
    }
}
