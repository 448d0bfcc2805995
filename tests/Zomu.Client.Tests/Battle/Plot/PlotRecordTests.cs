/*
 * Checks the plot records as plain data. JSON goes in and out through Util, and a step derives its
 * label, actor mark and picture list from plotType and its own strings. A plot builds a step index
 * on the first request and keeps it. Two string filters decide which addresses may be downloaded
 * and which names may reach the loaders. The tests build their own records and share no state, so
 * they need no fixture and no order.
 */
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Core.Util;
using Zomu.Client.Diystage;

namespace Zomu.Client.Tests.Battle.Plot;

/// <summary>The plot records as their JSON reads, the editor labels' actor mark, the pictures a step needs and the step index.</summary>
public sealed class PlotRecordTests
{
    [Fact]
    public void A_plot_and_a_step_without_keys_read_with_their_defaults()
    {
        // The one step is an empty object, so the values checked below come from the records' own
        // defaults and not from the JSON.
        var plot = Util.ToObject<PlotCfg>("""{"id":"1_1","stepList":[{}]}""");
        Assert.Equal("116,116", plot.roleIdList);
        var step = Assert.Single(plot.stepList);
        Assert.Equal((1, EPlotType.创建机甲, true, true), (step.stepId, step.plotType, step.cameraFocus, step.isLeft));
        Assert.Equal("", step.value + step.modelAlias + step.targetAlias + step.narratageName + step.narratageIcon + step.background);
        // Assert.Empty fails on null, so a plot without the key must still hold an empty list.
        Assert.Empty(Util.ToObject<PlotCfg>("{}").stepList);
    }

    [Fact]
    public void The_keys_the_stage_plots_carry_are_the_field_names()
    {
        // plotType and baseValueType are not set here, yet their keys are expected: default values
        // must be written too.
        var json = Util.ToJson(new PlotCfgStep { narratageName = "n", narratageIcon = "i", CardItem = new DIYCharacterModel { edit_name = "x" } });
        foreach (var key in new[] { "\"narratageName\"", "\"narratageIcon\"", "\"CardItem\"", "\"plotType\"", "\"baseValueType\"" }) Assert.Contains(key, json);
        // The key is matched letter for letter, so respelling the field would change the JSON.
        Assert.Contains("\"PoltValue\"", Util.ToJson(new PlotRecord()));
    }

    [Theory]
    [InlineData(EPlotType.创建机甲, "B1")]
    [InlineData(EPlotType.卡牌对话, "B1")]
    [InlineData(EPlotType.完全恢复, "B1")]
    [InlineData(EPlotType.隐藏机甲, "")]
    [InlineData(EPlotType.显示机甲, "")]
    [InlineData(EPlotType.改变基础数值, "")]
    public void The_actor_mark_names_one_actor_only_for_the_steps_about_one(EPlotType type, string mark)
    {
        // modelAlias is B1 in each row, so an empty mark can only come from the plot type.
        var step = new PlotCfgStep { plotType = type, modelAlias = "B1", stepId = 4 };
        Assert.Equal(mark, step.CardMark());
        Assert.StartsWith("4 ", step.StepText());
        // With an empty mark the label must still end in the separating space.
        Assert.EndsWith(" " + mark, step.StepText());
    }

    [Theory]
    [InlineData(EPlotType.卡牌对话, "http://a/bg.png", "", "http://a/face.png", "http://a/bg.png")]
    [InlineData(EPlotType.卡牌对话, "bg_meadow", "", "http://a/face.png", "http://a/face.png")]
    [InlineData(EPlotType.剧情旁白, "https://a/bg.png", "http://a/icon.png", "", "http://a/icon.png|https://a/bg.png")]
    [InlineData(EPlotType.黑屏文字, "http://a/bg.png", "http://a/icon.png", "", "http://a/bg.png")]
    [InlineData(EPlotType.机甲移动, "http://a/bg.png", "", "", "")]
    public void A_step_asks_for_the_pictures_it_shows(EPlotType type, string background, string icon, string portrait, string urls)
    {
        // A background that is a plain name, such as bg_meadow, is left out of the list; the
        // narration step puts its icon before its background, and the black-screen step ignores
        // the icon.
        var step = new PlotCfgStep { plotType = type, background = background, narratageIcon = icon };
        // Without a portrait CardItem stays unset, so the list must also be built for a step that
        // has no character.
        if (portrait.Length > 0) step.CardItem = new DIYCharacterModel { edit_character_texture = portrait };
        Assert.Equal(urls, string.Join("|", step.TextureUrlList()));
    }

    [Fact]
    public void The_step_index_is_made_once_and_a_repeated_id_fails()
    {
        var plot = new PlotCfg { stepList = [new PlotCfgStep { stepId = 1 }] };
        var index = plot.GetCfgDic();
        // Step 2 joins the list after the index was built, so it must stay unknown to the index:
        // later edits of stepList are not picked up.
        plot.stepList.Add(new PlotCfgStep { stepId = 2 });
        Assert.Same(index, plot.GetCfgDic());
        Assert.False(plot.GetCfgDic().ContainsKey(2));
        var twice = new PlotCfg { stepList = [new PlotCfgStep { stepId = 3 }, new PlotCfgStep { stepId = 3 }] };
        Assert.Throws<ArgumentException>(() => twice.GetCfgDic());
    }

    [Fact]
    public void A_copy_of_a_step_leaves_its_character_behind()
    {
        // Scalars are copied, while CardItem is dropped from the copy only; the source step keeps
        // its character.
        var step = new PlotCfgStep { stepId = 5, value = "v", x = 3, CardItem = new DIYCharacterModel() };
        var copy = step.Clone();
        Assert.Equal((5, "v", 3), (copy.stepId, copy.value, copy.x));
        Assert.Null(copy.CardItem);
        Assert.NotNull(step.CardItem);
    }

    /// <summary>
    /// The rows http and httpfoo would pass a bare prefix test, so the scheme has to be complete.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:8000/plotpics/a.png", true)]
    [InlineData("https://cdn.example/a.jpg", true)]
    [InlineData("www.x", false)]
    [InlineData("http", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://a/b.png", false)]
    [InlineData("httpfoo", false)]
    public void Only_absolute_web_addresses_are_fetched(string url, bool fetched) => Assert.Equal(fetched, DownLoadTexture.IsFetchable(url));

    /// <summary>
    /// A name must be relative and use forward slashes, without climbing through parent folders.
    /// </summary>
    [Theory]
    [InlineData("textures/bg", true)]
    [InlineData("../../x", false)]
    [InlineData("a\\b", false)]
    [InlineData("/etc/passwd", false)]
    public void Names_handed_to_the_loaders_stay_inside_the_catalogue(string name, bool allowed) => Assert.Equal(allowed, PlotNames.IsCatalogueName(name));
}
