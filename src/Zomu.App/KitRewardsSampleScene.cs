using System.Numerics;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;

namespace Zomu.App;

/// <summary>
/// The reward kit at work on the installed content: a reward of two cards, three goods and one currency in the reward
/// panel, the rewards a card pool can give, and the level-up panel of the sample player reaching a level that unlocks
/// a feature.
/// </summary>
public static class KitRewardsSampleScene
{
    public const string Name = "KitRewards";
    public const string RootName = "KitRewards";
    public const string ReadyLine = "sample KitRewards: buttons shown";

    /// <summary>The reward row that grants 20 diamonds and nothing else.</summary>
    public const int DiamondReward = 1101;

    public const int PreviewPool = 1;

    /// <summary>A level a feature opens at.</summary>
    public const int NewLevel = 10;

    public static RewardResultRecord SampleReward() => new()
    {
        rewardId = DiamondReward,
        cards = [new RewardCardRecord { cardBaseId = 7, star = 3 }, new RewardCardRecord { cardBaseId = 10, star = 1 }],
        items = [new RewardItemRecord(10101, 5), new RewardItemRecord(10001, 10), new RewardItemRecord(100, 3)],
    };

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, Build);
    }

    private static void Build()
    {
        var root = SampleSupport.KitScreen(RootName, "kit_rewards_title", "kit_rewards_hint");
        if (root is null) return;
        var plate = new Color(0.32f, 0.45f, 0.62f, 1f);
        var size = new Vector2(300, 80);
        SampleSupport.Button(root.transform, "RewardBtn", new Vector2(-340, 40), size, "kit_rewards_reward", plate, _ => UIGetRewardMgr.instance.ShowReward(SampleReward()));
        SampleSupport.Button(root.transform, "PreviewBtn", new Vector2(0, 40), size, "kit_rewards_preview", plate,
            _ => MessageCenter.PostMessage(EMessage.Open_View, EPanelID.RewardPreview, new PanelData(TreasureTypeCfgHelper.instance.GetCfg(PreviewPool))));
        SampleSupport.Button(root.transform, "LevelUpBtn", new Vector2(340, 40), size, "kit_rewards_levelup", plate, _ => LevelUp());
        EngineLog.Info(ReadyLine);
    }

    /// <summary>The level rises as a level push would raise it, outside a battle: the panel opens at once.</summary>
    private static void LevelUp()
    {
        if (PlayerData.playerVo is { } player)
        {
            player.level = NewLevel;
            player.icon ??= "head_2";
        }
        UILevelUpMgr.instance.SaveUpLevel();
    }
}
