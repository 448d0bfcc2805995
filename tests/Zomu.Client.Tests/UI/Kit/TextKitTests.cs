/*
 * Checks the step from ids, numbers and table rows to what the player reads: parameter names,
 * Chinese numerals, chapter and progress texts, counting and bitmap labels, and components that
 * follow the language. Most of these results depend on the static language setting and on loaded
 * tables, so the tests that change them save the language, load sample tables through a disposable
 * scope and restore the language in a finally block. Tests with animated or scene-bound parts run
 * on a SceneHost, whose frames they advance by hand.
 */
using System.Numerics;
using Zomu.Client.Arena;
using Zomu.Client.Config;
using Zomu.Client.Guild;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.Support;
using Zomu.Client.UI;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.UI.Kit;

/// <summary>Text parameters, Chinese numbers, progress texts, the counting label, the bitmap font and the language components.</summary>
[Collection("EngineLog")]
public sealed class TextKitTests
{
    /// <summary>
    /// Loads the sample rows into the config helpers that these tests read, then switches the
    /// language. The caller owns the returned scope and must dispose it. The language is not put
    /// back here, so the caller has to save it before this call and restore it afterwards.
    /// </summary>
    private static TableScope SampleTables(SettingInfo.LanguageId language)
    {
        var tables = new TableScope();
        tables.SampleTables();
        tables.Reload(
            LanguageCfgHelper.instance.ReloadConfig,
            LanguageTypeCfgHelper.instance.ReloadConfig,
            DanCfgHelper.instance.ReloadConfig,
            GuildBossCfgHelper.instance.ReloadConfig,
            TaskCfgHelper.instance.ReloadConfig,
            CardCfgHelper.instance.ReloadConfig,
            EscortCfgHelper.instance.ReloadConfig,
            TeamStageCfgHelper.instance.ReloadConfig,
            NoticeCfgHelper.instance.ReloadConfig);
        SettingData.setting.language = language;
        return tables;
    }

    /// <summary>A parameter and what it becomes; "__kind" stands for the name of that kind's row 1 (11 for the guild boss).</summary>
    public static TheoryData<string, string> Parameters() => new()
        {
            { "2:item_100", "Sweep ticket" },
            { "no colon", "no colon" },
            { "x:5", "x:5" },
            { "16:424242", "424242" },
            { "16:4", "Aria" },
            { "", "" },
            { "1:Bron", "Bron" },
            { "7:12:30", "12" },
            { "4:1", "__dan" },
            { "10:11", "__boss" },
            { "15:1", "__task" },
            { "19:1", "__convoy" },
            { "23:1", "__teamcopy" },
        };

    /// <summary>
    /// A parameter is a kind number, a colon and a value. Kind 1 keeps its value, while the other
    /// kinds here look theirs up, as "16:4" gives "Aria". An id without a row falls back to the id
    /// itself, so "16:424242" gives "424242". "7:12:30" gives "12" because the text after a second
    /// colon is dropped. Text without a colon or with a kind that is no number comes back whole.
    /// </summary>
    [Theory]
    [MemberData(nameof(Parameters))]
    public void A_parameter_of_a_known_kind_becomes_the_name_of_what_it_names(string parameter, string expected)
    {
        // Read before SampleTables, which overwrites the setting.
        var previous = SettingData.setting.language;
        using var tables = SampleTables(SettingInfo.LanguageId.english);
        try
        {
            // Expected names come from the loaded rows, so the cases survive a change of the
            // sample names. The task and team stage rows hold a language key that still has to go
            // through Language.text; the other three hold the name itself.
            var want = expected switch
            {
                "__dan" => DanCfgHelper.instance.GetCfg("1")!.name,
                "__boss" => GuildBossCfgHelper.instance.GetCfg("11")!.name,
                "__task" => Language.text(TaskCfgHelper.instance.GetCfg("1")!.name),
                "__convoy" => EscortCfgHelper.instance.GetCfg("1")!.CarName,
                "__teamcopy" => Language.text(TeamStageCfgHelper.instance.GetCfg("1")!.fubenName),
                _ => expected,
            };
            Assert.Equal([want], TextUtil.ParamToLocal([parameter]));
        }
        finally
        {
            SettingData.setting.language = previous;
        }
    }

    [Fact]
    public void The_parameters_keep_their_order_and_none_stays_none()
    {
        using var tables = SampleTables(SettingInfo.LanguageId.english);
        Assert.Null(TextUtil.ParamToLocal(null));
        // A null element becomes an empty string and keeps its place, so later parameters still
        // line up with their placeholders.
        Assert.Equal(["Bron", "Sweep ticket", ""], TextUtil.ParamToLocal(["1:Bron", "2:item_100", null!]));
    }

    /// <summary>
    /// Languages 1 and 2 write numerals, 3 keeps digits. Ten and the teens have no leading 一 (13 is
    /// 十三), while 21 is 二十一. The numerals reach 30; 31, 0 and negative numbers fall back to 一.
    /// Digits have no such fallback, so 0 stays "0" in language 3.
    /// </summary>
    [Theory]
    [InlineData(1, 21, "二十一")]
    [InlineData(2, 21, "二十一")]
    [InlineData(3, 21, "21")]
    [InlineData(1, 10, "十")]
    [InlineData(1, 13, "十三")]
    [InlineData(1, 20, "二十")]
    [InlineData(1, 30, "三十")]
    [InlineData(1, 2, "二")]
    [InlineData(1, 0, "一")]
    [InlineData(1, 1, "一")]
    [InlineData(1, -4, "一")]
    [InlineData(1, 31, "一")]
    [InlineData(3, 0, "0")]
    public void Chinese_numbers_only_in_the_Chinese_languages(int language, int num, string text)
    {
        var previous = SettingData.setting.language;
        SettingData.setting.language = (SettingInfo.LanguageId)language;
        try
        {
            Assert.Equal(text, TextUtil.NumToChinese(num));
        }
        finally
        {
            SettingData.setting.language = previous;
        }
    }

    [Fact]
    public void Chapter_and_section_names_and_progress_texts()
    {
        var previous = SettingData.setting.language;
        using var tables = SampleTables(SettingInfo.LanguageId.simplified_chinese);
        try
        {
            // Chapter 0 gives an empty text, although NumToChinese turns 0 into 一, so the chapter
            // text handles zero before it converts the number.
            Assert.Equal(string.Empty, TextUtil.NumToChapter(0));
            Assert.Equal("第三章", TextUtil.NumToChapter(3));
            Assert.Equal("第十二节", TextUtil.NumToSection(12));
            Assert.Equal("3/5", TextUtil.GetProgressText(3, 5, false));
            // The last argument alone decides the red colour prefix: the same 3/5 is plain with
            // false.
            Assert.Equal("[FF0000]3/5", TextUtil.GetProgressText(3, 5, true));
            // The language is read at the call, so changing the setting is enough to go from 节 to
            // 節 and then to "Stage" with plain digits.
            SettingData.setting.language = SettingInfo.LanguageId.traditional_chinese;
            Assert.Equal("第十二節", TextUtil.NumToSection(12));
            SettingData.setting.language = SettingInfo.LanguageId.english;
            Assert.Equal("Chapter 1", TextUtil.NumToChapter(1));
            Assert.Equal("Stage 12", TextUtil.NumToSection(12));
        }
        finally
        {
            SettingData.setting.language = previous;
        }
    }

    /// <summary>
    /// A count takes about 100 frames at this rate, with a step of at least 1. From 0 to 300 that
    /// is 300 / 100 = 3 a frame; from 0 to 2 the share would be 0.02, so the step is 1 and two
    /// frames suffice. Counting down from 500 to 200 uses the same step of 3 with the sign turned.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 3, 100)]
    [InlineData(0, 2, 1, 2)]
    [InlineData(500, 200, 3, 100)]
    public void The_counting_label_at_30_frames_a_second(int from, int to, int perFrame, int frames)
    {
        using var host = new SceneHost();
        host.Clock.Step = 1.0 / 30.0;
        host.Tick();
        var go = new GameObject("Count");
        var label = go.AddComponent<UILabel>();
        var count = go.AddComponent<UIEffectLabel>();
        count.curIndex = from;
        count.value = to;
        // Setting value has already taken the first step, before another frame runs.
        Assert.Equal(perFrame, Math.Abs(count.curIndex - from));
        // With one step done, frames - 2 more leave the count one step short: 3 + 98 * 3 = 297 of
        // 300. The next tick must land on the target exactly.
        host.Tick(frames - 2);
        Assert.NotEqual(to, count.curIndex);
        host.Tick();
        Assert.Equal(to, count.curIndex);
        Assert.Equal(to.ToString(System.Globalization.CultureInfo.InvariantCulture), label.text);
        // The flag is still false in the frame that reaches the target and turns true one frame
        // later.
        Assert.False(count.boo);
        host.Tick();
        Assert.True(count.boo);
    }

    /// <summary>
    /// A float has 24 bits of precision, so 16,777,217 would round to 16,777,216 and the last case
    /// could not be told from its start. The values around three billion also lie beyond the range
    /// of an int.
    /// </summary>
    [Theory]
    [InlineData(0, 3_000_000_007L)]
    [InlineData(3_000_000_007L, 2_999_999_999L)]
    [InlineData(16_777_216L, 16_777_217L)]
    public void The_counting_label_reaches_a_number_past_what_a_float_holds_exactly(long from, long to)
    {
        using var host = new SceneHost();
        host.Clock.Step = 1.0 / 30.0;
        host.Tick();
        var go = new GameObject("Count");
        var label = go.AddComponent<UILabel>();
        var count = go.AddComponent<UIEffectLabel>();
        count.curIndex = from;
        count.value = to;
        // Twice the roughly 100 frames a count needs, so the test checks the end value and also
        // that the count stays there.
        host.Tick(200);
        Assert.Equal(to, count.curIndex);
        Assert.Equal(to.ToString(System.Globalization.CultureInfo.InvariantCulture), label.text);
    }

    /// <summary>
    /// Here the setter takes no step: 40 is still shown after value becomes 0. The first Step then
    /// goes down by 1, the smallest step, since 40 / 100 is below 1.
    /// </summary>
    [Fact]
    public void A_count_down_to_zero_starts_on_the_next_frame()
    {
        using var host = new SceneHost();
        var go = new GameObject("Count");
        var label = go.AddComponent<UILabel>();
        var count = go.AddComponent<UIEffectLabel>();
        count.curIndex = 40;
        count.value = 0;
        Assert.Equal(("40", 40d), (label.text, count.curIndex));
        count.Step(1f / 30f);
        Assert.Equal(39d, count.curIndex);
    }

    /// <summary>
    /// The "1" glyph is 9 wide but still gets the 20 of "0" plus the space of 2, so four characters
    /// take 4 * 22 = 88. The root moves left by half of that for centre, by the whole for right and
    /// not at all for left.
    /// </summary>
    [Theory]
    [InlineData(BitmapFont.Align.Center, -44)]
    [InlineData(BitmapFont.Align.Left, 0)]
    [InlineData(BitmapFont.Align.Right, -88)]
    public void A_bitmap_text_takes_the_zero_glyph_width_for_every_character(BitmapFont.Align align, float rootX)
    {
        using var host = new SceneHost();
        var atlas = new UIAtlas("TestDigits", null);
        foreach (var (name, width) in new[] { ("0", 20), ("1", 9), ("2", 20), ("3", 20), ("4", 20) })
            atlas.AddSprite(new UISpriteData { name = name, width = width, height = 28 });
        // The font finds its atlas by name in a static register, so the entry has to be removed in
        // the finally block or it would outlast the test.
        UIAtlas.Register(atlas);
        try
        {
            var go = new GameObject("Damage");
            var root = new GameObject("Glyphs");
            root.transform.SetParent(go.transform, false);
            var font = go.AddComponent<BitmapFont>();
            font.fontAtlas = "TestDigits";
            font.alignRoot = root;
            font.Space = 2;
            font.align = align;
            font.text = "1234";
            Assert.Equal(88, font.width);
            Assert.Equal(rootX, root.transform.localPosition.X);
            Assert.Equal(["1", "2", "3", "4"], font.textList.Select(s => s.spriteName));
            Assert.Equal([0f, 22f, 44f, 66f], font.textList.Select(s => s.transform.localPosition.X));
            // A copy of the list, so that the later comparisons see the first four cells whatever
            // the font does to textList.
            var cells = font.textList.ToList();
            font.text = "12";
            // the cells are kept for the next text: two shown, two hidden, none made anew
            Assert.Equal((44, 2), (font.width, cells.Count(c => c.gameObject.activeSelf)));
            // textList holds the cells in use, not the hidden ones kept in reserve.
            Assert.Equal(cells.Take(2), font.textList);
            font.text = "4321";
            Assert.Equal(cells, font.textList);
            Assert.Equal(4, root.transform.childCount);
        }
        finally
        {
            UIAtlas.Unregister("TestDigits");
        }
    }

    [Fact]
    public void Language_texts_follow_a_switch_and_a_language_picture_keeps_an_empty_entry()
    {
        var previous = SettingData.setting.language;
        using var tables = SampleTables(SettingInfo.LanguageId.english);
        using var host = new SceneHost();
        try
        {
            var go = new GameObject("Title");
            // Inactive while it is built, so that the id is set before activation makes the
            // component write its text.
            go.SetActive(false);
            var label = go.AddComponent<UILabel>();
            var text = go.AddComponent<LanguageText>();
            text.id = "ui_yes";
            go.SetActive(true);
            Assert.Equal("Yes", label.text);
            SettingData.setting.language = SettingInfo.LanguageId.simplified_chinese;
            // Rewrites the text on an object that is already active, which gets no new activation
            // after the switch.
            LanguageText.RefreshAll(go);
            Assert.Equal("是", label.text);

            var picture = new GameObject("Logo");
            picture.SetActive(false);
            var sprite = picture.AddComponent<UISprite>();
            sprite.spriteName = "logo";
            // The names follow the language order: simplified, traditional, English. The empty
            // English entry means no change, so after the switch the sprite keeps "logo_cn"
            // instead of going blank or back to "logo".
            picture.AddComponent<LanguageImage>().imageNames = ["logo_cn", "logo_tw", ""];
            picture.SetActive(true);
            Assert.Equal("logo_cn", sprite.spriteName);
            // Going inactive and active again makes the component choose its picture anew for the
            // changed language.
            picture.SetActive(false);
            SettingData.setting.language = SettingInfo.LanguageId.english;
            picture.SetActive(true);
            Assert.Equal("logo_cn", sprite.spriteName);
        }
        finally
        {
            SettingData.setting.language = previous;
        }
    }

    [Fact]
    public void An_event_line_fills_its_notice_and_one_without_notice_is_logged_and_left()
    {
        var previous = SettingData.setting.language;
        using var tables = SampleTables(SettingInfo.LanguageId.english);
        using var host = new SceneHost();
        using var log = new LogCapture();
        try
        {
            var go = new GameObject("Event");
            // The item finds its labels by these child names when it is bound, so they must exist
            // before OnBindItemElements.
            new GameObject("TimeLabel").transform.SetParent(go.transform, false);
            new GameObject("Label").transform.SetParent(go.transform, false);
            go.transform.Find("TimeLabel")!.gameObject.AddComponent<UILabel>();
            go.transform.Find("Label")!.gameObject.AddComponent<UILabel>();
            var item = new UIEventItem();
            item.OnBindItemElements(go, null, null);
            var notice = NoticeCfgHelper.instance.GetAllCfg()[0];
            item.UpdateItem(new UIEventItemData(new UIGuildRecords.GuildEventRecord { noticeId = notice.id, _paramArr = ["1:Bron", "2:item_100"], time = "12:30" }));
            Assert.Equal("12:30", item.TimeLabel!.text);
            Assert.Equal(Language.text(notice.content, "Bron", "Sweep ticket"), item.Content!.text);

            // An id without a notice row leaves the whole line as it was: the time stays "12:30"
            // and does not become "later". The log entry is the one trace of the failed lookup.
            item.UpdateItem(new UIEventItemData(new UIEscortRecords.EscortEventRecord { recordId = 987654, _time = "later" }));
            Assert.Equal("12:30", item.TimeLabel.text);
            Assert.Contains("noticeID not config, id = 987654", log.File());
        }
        finally
        {
            SettingData.setting.language = previous;
        }
    }
}
