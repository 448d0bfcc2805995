using Zomu.Client.Activities;
using Zomu.Client.City;
using Zomu.Client.Config;
using Zomu.Client.Core.Util;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Integration.Tests.Road;

/// <summary>
/// The time-treasure event over the local servers as city@zomu.test: the hub's button asks for the event, the panel
/// shows the featured card, the score, the first rank and the ranking; the reward view's claims and bands; a claim
/// goes out and comes back claimed.
/// </summary>
[Collection("GameSocket")]
public sealed class TimeTreasureRoadTests
{
    private static void Click(GameObject go) => go.GetComponent<MyEventListener>()!.OnClick();

    [Fact]
    public void The_hubs_button_opens_the_event_whose_rewards_are_claimed_one_by_one()
    {
        using var h = RoadHarness.InSeededCity("city@zomu.test", "zomu_city");
        var hub = (UiMainCityPanel)UIManager.Instance!.GetPanel(EPanelID.MainCity)!;
        hub.OnTimeTreasure!(hub.gameObject);
        h.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.TimeActivity) is UIActivityTimeTreasurePanel { IsShown: true }, "the event panel");
        Assert.NotEmpty(h.FramesOf(17, 2));
        var panel = (UIActivityTimeTreasurePanel)UIManager.Instance!.GetPanel(EPanelID.TimeActivity)!;

        Assert.Equal(WorldRule.activity_treasure_heroTexture, ((CardCfg)panel.model!.curCard!).id);
        Assert.NotNull(panel.HeroTex!.renderTexture);
        Assert.Equal(Language.text("ui_activity_MyPoint", 800), panel.MyPointsLabel!.text);
        Assert.Equal(Language.text("ui_activity_MyRank", 1), panel.MyRankLabel!.text);
        // every role of the server with a score is ranked: the seed scores five
        var rows = panel.PointsListGrid!.itemList.Where(c => c.gameObject!.activeSelf).ToList();
        Assert.Equal(["800", "600", "420", "320", "150"], rows.Select(r => r.PointsLabel!.text));
        var colours = new[] { WorldRule.activity_scoreRank_FirstColor, WorldRule.activity_scoreRank_SecondColor, WorldRule.activity_scoreRank_ThirdColor };
        Assert.Equal(3, rows.Count(r => colours.Any(c => r.NameLabel!.text.StartsWith(c, StringComparison.Ordinal))));

        Click(panel.gameObject.FindCom("CheckReward")!);
        h.Client.RunFrames(2);
        var view = panel.rewardView!;
        Assert.True(view.IsShown);
        Assert.Equal([100, 300, 600, 1000], view.scoreList.Select(c => c.curCfg!.needScore));
        Assert.Equal([true, true, true, false], view.scoreList.Select(c => c.GetBtn!.GetComponent<UIButton>()!.isEnabled));
        Assert.Equal(new[] { "1", "2-3", "4-10", "11-50" }.Select(b => Language.text("ui_activity_RankRewardTitle", b)), view.rankList.Select(c => c.Title!.text));

        Click(view.scoreList[0].GetBtn!);
        h.RunUntil(() => UIActivityDataMgr.instance.getedScoreRewards.Contains(1), "the claim's answer");
        h.Client.RunFrames(2);
        Assert.Single(h.FramesOf(17, 4), f => f.body == "{\"scoreRewardId\":1}");
        Assert.Equal(Language.text("ui_task_beGot"), view.scoreList[0].GetBtnLab!.text);
        Assert.False(view.scoreList[0].GetBtn!.GetComponent<UIButton>()!.isEnabled);
    }
}
