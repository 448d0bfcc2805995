/*
 * Builds by hand the small object tree the week-activity bar is drawn on, then checks where the
 * box marks stand, how far the bar is filled and when it is hidden. Each test puts boxes into the
 * static week list, makes the view over the tree and calls InitBoxPanel, which lays the bar out
 * from that list. Since the list is static, Dispose puts an empty one back.
 */
using Zomu.Client.Activities;
using Zomu.Client.Items;
using Zomu.Client.Tests.Support;
using Zomu.Client.UI;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.Hub;

/// <summary>The everyday view's week-activity bar over a bar 400 wide: the box marks by score and the points' fill.</summary>
public sealed class WeekBarTests : IDisposable
{
    private readonly SceneHost _host = new();
    private readonly GameObject _root = new("EveryDay");
    private readonly City.UITaskMissionPanel _panel = new GameObject("Tasks").AddComponent<City.UITaskMissionPanel>();

    public WeekBarTests()
    {
        ClientReset.Account();
        var bar = Child(_root, "StarAndBaox");
        Child(bar, "StarLabel").AddComponent<UILabel>();
        var track = Child(bar, "jindu");
        var sprite = track.AddComponent<UISprite>();
        // The factor behind the expected positions: a mark stands at score / top score * 400.
        sprite.width = 400;
        sprite.height = 16;
        Child(track, "jindutiao").AddComponent<UISprite>();
        // Three marks and three chests, the number of boxes the bar needs before it shows.
        for (var i = 1; i <= 3; i++)
        {
            Child(track, i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Child(Child(bar, "baoxiang" + i), "Label").AddComponent<UILabel>();
        }
    }

    public void Dispose()
    {
        UIWelfareDataMgr.WeekActivityVo = new();
        ClientReset.Account();
        // Both object trees are destroyed while the scene host is still there.
        EngineObject.Destroy(_root);
        EngineObject.Destroy(_panel.gameObject);
        _host.Dispose();
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    private static UIWeekBoxRecords.WeekBoxRecord Box(int id, int score) => new() { id = id, score = score };

    [Fact]
    public void Marks_stand_at_their_share_of_the_top_score_and_the_points_fill_the_bar()
    {
        UIWelfareDataMgr.WeekActivityVo = [Box(1, 20), Box(2, 50), Box(3, 100)];
        // The points are the number of WeekPointsItem held in the bag, so they are set there and
        // not on the boxes.
        UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = UIWelfareEveryDayView.WeekPointsItem, goodsNum = 60 }]);
        var view = new UIWelfareEveryDayView(_root, _panel);

        view.InitBoxPanel();

        // With a top score of 100 the scores 20, 50 and 100 give 80, 200 and 400, and 60 points
        // fill 60 / 100 = 0.6.
        Assert.Equal([80f, 200f, 400f], view.jindutran.Select(m => m!.transform.localPosition.X));
        Assert.Equal(0.6f, view.Jindutiao!.fillAmount, 3);
        Assert.Equal("60", view.ActiveLabel!.text);
        Assert.True(view.Father!.activeSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Fewer_than_three_boxes_hide_the_bar(int boxes)
    {
        UIWelfareDataMgr.WeekActivityVo = Enumerable.Range(1, boxes).Select(i => Box(i, i * 10)).ToList();
        var view = new UIWelfareEveryDayView(_root, _panel);

        view.InitBoxPanel();

        Assert.False(view.Father!.activeSelf);
    }

    [Fact]
    public void A_later_list_of_three_shows_the_hidden_bar_again_and_a_fourth_box_is_left_out()
    {
        UIWelfareDataMgr.WeekActivityVo = [Box(1, 20), Box(2, 50)];
        var view = new UIWelfareEveryDayView(_root, _panel);
        view.InitBoxPanel();
        Assert.False(view.Father!.activeSelf);

        // The same view gets a longer list, which works because InitBoxPanel reads the static list
        // again when called.
        UIWelfareDataMgr.WeekActivityVo = [Box(1, 20), Box(2, 50), Box(3, 100), Box(4, 400)];
        view.InitBoxPanel();

        Assert.True(view.Father.activeSelf);
        Assert.Equal([1, 2, 3], view.ItemList.Select(b => b.BoxId));
        // the top score is the list's, the fourth box's, so the marks stand at their share of 400
        Assert.Equal([20f, 50f, 100f], view.jindutran.Select(m => m!.transform.localPosition.X));
    }
}
