using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Time;
using Zomu.Client.Pve;
using Zomu.Client.UI;

namespace Zomu.Client.Tests.Pve;

/// <summary>The mine field's cells: what a click does, in the rule's order, and what each cell shows.</summary>
[Collection("EngineLog")]
public sealed class MiningFieldTests : IDisposable
{
    private readonly MiningProbe _p = new();

    public void Dispose() => _p.Dispose();

    private static string Toast(string key) => "toast " + Language.text(key);

    [Theory]
    // no record (not revealed) and a mined cell: nothing, even in bomb mode
    [InlineData(40, -1, false, 3, 60, null)]
    [InlineData(0, -1, true, 3, 60, null)]
    // a running dig: other cells do nothing, even out of reach; the dug cell offers bombs or says to wait
    [InlineData(5, 1, false, 3, 60, null)]
    [InlineData(7, 1, true, 0, 0, null)]
    [InlineData(1, 1, false, 3, 60, "open Mining_UseBomb Zomu.Client.Pve.MiningElementRecord")]
    [InlineData(4, 4, false, 3, 60, "toast:ui_mining_WaitToFinished")]
    // out of reach comes before bomb mode and the kind
    [InlineData(7, -1, true, 0, 60, "toast:ui_mining_CantGoto")]
    [InlineData(8, -1, false, 3, 60, "toast:ui_mining_CantGoto")]
    // bomb mode: the bomb count before the kind, then rock at once, a boss after its cost dialog
    [InlineData(1, -1, true, 0, 60, "toast:ui_mining_BombNotEnough")]
    [InlineData(1, -1, true, 3, 60, "toast:ui_mining_CantBoomTips")]
    [InlineData(2, -1, true, 1, 60, "send 13/2 {\"index\":2,\"isUseBomb\":true}")]
    [InlineData(3, -1, true, 2, 60, "toast:ui_mining_BombNotEnough")]
    [InlineData(3, -1, true, 3, 60, "dialog:ui_mining_BombBossTips")]
    // bomb mode off: a boss is fought, rock does nothing, an ore is dug for 1 Power and 1 more a standing boss
    [InlineData(3, -1, false, 0, 0, "send 13/6 {\"index\":3}")]
    [InlineData(2, -1, false, 3, 60, null)]
    [InlineData(6, -1, false, 0, 3, "send 13/2 {\"index\":6,\"isUseBomb\":false}")]
    [InlineData(6, -1, false, 0, 2, "dialog:ui_Power_NotEnough")]
    public void A_click_is_decided_by_record_then_dig_then_reach_then_bomb_mode_then_kind(int cell, int digging, bool bombMode, int bombs, int power, string? expected)
    {
        MiningProbe.Load();
        MiningProbe.Bag(power, bombs);
        _p.Kit.Take();
        var flashes = 0;
        MiningClickRule.Apply(UIMiningDataMgr.instance.GetInfo(cell), digging, bombMode, () => flashes++);
        var seen = _p.Kit.Take();
        if (expected == null)
        {
            Assert.Empty(seen);
            return;
        }
        var line = expected.StartsWith("toast:", StringComparison.Ordinal) ? Toast(expected[6..])
            : expected.StartsWith("dialog:", StringComparison.Ordinal) ? "dialog " + Language.text(expected[7..], 3)
            : expected;
        Assert.Equal([line], seen);
        // two bosses stand on the field: a dig sent flashes the BOSS button
        Assert.Equal(expected.StartsWith("send 13/2 {\"index\":6", StringComparison.Ordinal) ? 1 : 0, flashes);
    }

    [Fact]
    public void The_boss_dialog_sends_the_explosion_only_on_yes()
    {
        MiningProbe.Load();
        _p.Kit.Take();
        using var dialogs = new DialogRecorder();
        MiningClickRule.Apply(UIMiningDataMgr.instance.GetInfo(3), -1, true, null);
        Assert.Empty(_p.Kit.Frames());
        dialogs.Dialogs[^1].data.onOKClick!();
        Assert.Equal([(13, 12, "{\"index\":3}")], _p.Kit.Frames());
    }

    [Fact]
    public void A_boss_level_without_row_is_logged_and_blows_up_nothing()
    {
        MiningProbe.Load(MiningProbe.Field.Replace("\"nextBossLv\":1", "\"nextBossLv\":77", StringComparison.Ordinal));
        _p.Kit.Take();
        MiningClickRule.Apply(UIMiningDataMgr.instance.GetInfo(3), -1, true, null);
        Assert.Empty(_p.Kit.Take());
        Assert.Contains("level 77 has no boss row", _p.Log.AllText(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_field_shows_each_line_s_land_and_what_each_cell_holds_under_the_guide_s_names()
    {
        var panel = _p.Open();
        var view = panel.diggingsView!;
        Assert.Equal(6, UIMiningDataMgr.instance.LineLength);
        Assert.Equal(30, UIMiningDataMgr.instance.MaxLine);
        string Sprite(int i) => view.GetItem(i)!.Field!.spriteName;
        Assert.Equal([string.Empty, "田_1", "田_0", "田_999", "田_3", "田_2", "田_1", "田_1", "田_999", "田_88"], Enumerable.Range(0, 10).Select(Sprite));
        // the land follows the depth of the line
        Assert.Equal("mining_land_1", view.GetItem(0)!.Land!.spriteName);
        var lines = view.DiggingLoopGrid!.itemDic.Keys.Order().ToList();
        Assert.Equal(0, lines[0]);
        foreach (var line in lines)
            Assert.Equal(MiningCfgHelper.instance.GetLineLandTexture(line), view.GetItem(line * 6)!.Land!.spriteName);
        Assert.Equal("Guide_Mining_Field9", view.GetItem(9)!.go.name);
        Assert.Equal("2", view.GetLine(9)!.LineNum!.text);
    }

    [Fact]
    public void Bomb_mode_marks_only_the_standing_rock_and_bosses()
    {
        var panel = _p.Open();
        panel.BoomSelect = true;
        var view = panel.diggingsView!;
        var marked = Enumerable.Range(0, 18).Where(i => view.GetItem(i)?.PART_CanBoom?.activeSelf == true).ToList();
        Assert.Equal([2, 3, 8], marked);
        panel.BoomSelect = false;
        Assert.DoesNotContain(Enumerable.Range(0, 18), i => view.GetItem(i)?.PART_CanBoom?.activeSelf == true);
    }
}
