/*
 * Exercises EditCardDataMgr, the holder of the player's saved characters, both by direct calls and
 * by JSON replies sent through the network reception. Its lists are static and outlive a test, so
 * Dispose empties the manager after each one. Changes are observed in three places: the lists
 * themselves, the EditCard_ResetData messages collected in _resets, and the captured toasts and
 * log. The monster table must be loaded before characters are set, because a character's side
 * comes from its template row.
 */
using System.Text;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Diystage;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Testing;

namespace Zomu.Client.Tests.DiyStage;

/// <summary>
/// The saved characters as the replies change them: the side lists, the picker's entries per tab and group, and
/// the replies that are refused or lack their list.
/// </summary>
[Collection("EngineLog")]
public sealed class CardDataTests : IDisposable
{
    private readonly KitProbe _kit = new();
    private readonly DialogRecorder _dialogs = new();
    private readonly LogCapture _log = new();
    /// <summary>
    /// One entry per EditCard_ResetData message, in order: true for a character added or changed,
    /// false for one deleted.
    /// </summary>
    private readonly List<(bool added, int id)> _resets = new();
    /// <summary>
    /// Held in a field so that Dispose unregisters the very delegate that the constructor
    /// registered.
    /// </summary>
    private readonly Handler<bool, int> _onReset;

    public CardDataTests()
    {
        _kit.Tables.Reload(MonsterCfgHelper.instance.ReloadConfig);
        // Registers the DIYSTAGE handlers; the tests that go through Reply depend on it.
        DIYStageReception.Init(ENetModule.DIYSTAGE);
        _onReset = (added, id) => _resets.Add((added, id));
        MessageCenter.AddMessage(EMessage.EditCard_ResetData, _onReset);
    }

    public void Dispose()
    {
        MessageCenter.RemoveMessage(EMessage.EditCard_ResetData, _onReset);
        EditCardDataMgr.instance.Dispose();
        _log.Dispose();
        _dialogs.Dispose();
        _kit.Dispose();
    }

    private static DIYCharacterModel Chara(int id, int template, string name = "") => new() { PlayerDiyid = id, Cardid = template, edit_name = name };

    /// <summary>
    /// Takes the path of a server reply: the JSON is encoded as UTF-8, wrapped in a message for the
    /// DIYSTAGE module and posted to the reception, whose handler then changes the manager.
    /// </summary>
    private static void Reply(DIYStageCmd cmd, string body) =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.DIYSTAGE, (int)cmd, Encoding.UTF8.GetBytes(body)), string.Empty);

    private static int[] Ids(List<DIYCharacterModel> list) => list.Select(c => c.PlayerDiyid).ToArray();

    [Fact]
    public void A_changed_character_keeps_its_place_and_a_new_one_joins_the_end_of_each_list_it_belongs_to()
    {
        var data = EditCardDataMgr.instance;
        data.SetDiyData([Chara(1, 2101), Chara(2, 2003), Chara(3, 2001)]);
        Assert.Equal([1, 3], Ids(EditCardDataMgr.FriendNpcDiyModel));
        Assert.Equal([2], Ids(EditCardDataMgr.MonsterNpcDiyModel));
        // Setting the whole list raises no reset message; only single adds and removes do.
        Assert.Empty(_resets);

        // Id 1 is already known, so the new object takes index 0 in place of the old one. Ids 4
        // and 5 are new and go to the end, 4 on the enemy side (template 2102) and 5 on the friend
        // side (2002).
        data.AddDiyData(Chara(1, 2101, "Renamed"));
        data.AddDiyData(Chara(4, 2102));
        data.AddDiyData(Chara(5, 2002));
        Assert.Equal([1, 2, 3, 4, 5], Ids(EditCardDataMgr.DiyModel));
        Assert.Equal("Renamed", EditCardDataMgr.DiyModel[0].edit_name);
        Assert.Equal([1, 3, 5], Ids(EditCardDataMgr.FriendNpcDiyModel));
        Assert.Equal([2, 4], Ids(EditCardDataMgr.MonsterNpcDiyModel));
        // Main list and side list must hold the same object, or a later edit would show in only
        // one of them.
        Assert.Same(EditCardDataMgr.DiyModel[0], EditCardDataMgr.FriendNpcDiyModel[0]);
        Assert.Equal([(true, 1), (true, 4), (true, 5)], _resets);
    }

    [Fact]
    public void A_delete_of_an_unknown_id_changes_nothing_yet_still_tells_the_editor()
    {
        var data = EditCardDataMgr.instance;
        data.SetDiyData([Chara(1, 2101), Chara(2, 2003)]);
        // Id 9 is in no list, yet its message goes out just as the one for id 2 does.
        data.RemoveDiyData(9);
        data.RemoveDiyData(2);
        Assert.Equal([1], Ids(EditCardDataMgr.DiyModel));
        Assert.Empty(EditCardDataMgr.MonsterNpcDiyModel);
        Assert.Equal([(false, 9), (false, 2)], _resets);
    }

    [Fact]
    public void A_character_tried_at_another_template_is_sorted_by_that_template_and_one_whose_row_is_gone_by_none()
    {
        // The saved template 2101 would make this a friend; the unsaved draft at 2003 wins and
        // puts it among the monsters. Character 2 names a template without a row, so it stays in
        // the main list, joins neither side and is logged.
        var drafted = Chara(1, 2101);
        drafted.IsNoSave = new EditDiyNoSave(true, 2003);
        EditCardDataMgr.instance.SetDiyData([drafted, Chara(2, 99999)]);
        Assert.Equal([1], Ids(EditCardDataMgr.MonsterNpcDiyModel));
        Assert.Empty(EditCardDataMgr.FriendNpcDiyModel);
        Assert.Equal([1, 2], Ids(EditCardDataMgr.DiyModel));
        Assert.Contains("template 99999", _log.File(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Rows that are levels of one unit collapse into a single entry: 2001 appears once and carries
    /// levels 1 and 5 in its LeveList. The None tab yields an empty list, not null.
    /// </summary>
    [Theory]
    [InlineData(EditDiyTabType.ThreeD, EditSideType.All, new[] { 2001, 2003 })]
    [InlineData(EditDiyTabType.ThreeD, EditSideType.My, new[] { 2001 })]
    [InlineData(EditDiyTabType.ThreeD, EditSideType.Enemy, new[] { 2003 })]
    [InlineData(EditDiyTabType.Pixel, EditSideType.All, new[] { 2101, 2102 })]
    [InlineData(EditDiyTabType.Pixel, EditSideType.Enemy, new[] { 2102 })]
    [InlineData(EditDiyTabType.None, EditSideType.All, new int[0])]
    public void The_template_tabs_list_one_row_per_unit_of_the_group(EditDiyTabType tab, EditSideType group, int[] rows)
    {
        var list = EditCardDataMgr.instance.GetDiyCardList(tab, group)!.ItemList;
        Assert.Equal(rows, list.Select(e => e.Monstercfg!.id).ToArray());
        // Template entries carry no saved character, which sets them apart from those of the My
        // tab.
        Assert.All(list, e => Assert.Equal((tab, true), (e.TapType, e.DiyCharacterModel == null)));
        if (tab == EditDiyTabType.ThreeD && group == EditSideType.All) Assert.Equal([1, 5], list[0].Monstercfg!.LeveList);
    }

    [Theory]
    [InlineData(EditSideType.All, new[] { 1, 2, 3 })]
    [InlineData(EditSideType.My, new[] { 1, 3 })]
    [InlineData(EditSideType.Enemy, new[] { 2 })]
    public void The_my_tab_lists_the_saved_characters_of_the_group(EditSideType group, int[] ids)
    {
        EditCardDataMgr.instance.SetDiyData([Chara(1, 2101), Chara(2, 2102), Chara(3, 2002)]);
        var list = EditCardDataMgr.instance.GetDiyCardList(EditDiyTabType.My, group)!.ItemList;
        Assert.Equal(ids, list.Select(e => e.DiyCharacterModel!.PlayerDiyid).ToArray());
        Assert.All(list, e => Assert.Equal(EditDiyTabType.My, e.TapType));
        // A tab value outside the handled ones returns null, unlike None, so callers have to check
        // the result.
        Assert.Null(EditCardDataMgr.instance.GetDiyCardList((EditDiyTabType)7, group));
    }

    [Fact]
    public void A_list_reply_without_its_characters_is_logged_and_keeps_those_shown()
    {
        // The JSON keys have to match the spelling the handler reads, diyEmeny included.
        Reply(DIYStageCmd.UIEditCard_GetDiy_Data, """{"error":0,"diyEmeny":[{"PlayerDiyid":4,"Cardid":2101,"edit_name":"Sprout"}]}""");
        Assert.Equal([4], Ids(EditCardDataMgr.DiyModel));
        // A success without the list is not read as "no characters": treating it so would wipe the
        // one already shown.
        Reply(DIYStageCmd.UIEditCard_GetDiy_Data, """{"error":0}""");
        Assert.Equal([4], Ids(EditCardDataMgr.DiyModel));
        Assert.Contains("reply 13 lacks its data", _log.File(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_refused_delete_keeps_the_character_and_shows_its_error_not_the_success()
    {
        EditCardDataMgr.instance.SetDiyData([Chara(4, 2101)]);
        Reply(DIYStageCmd.UIEditCard_Remove_DiyData, """{"error":472,"PlayerDiyid":4}""");
        Assert.Equal([4], Ids(EditCardDataMgr.DiyModel));
        Assert.Empty(_resets);
        // Either form may turn up, the bare key or its translation, depending on whether the
        // language table has the text, so both are ruled out here and both accepted below.
        Assert.DoesNotContain(_dialogs.Toasts, t => t.Contains("RemoveCardSuccess", StringComparison.Ordinal) || t == Language.text("UI_EditCard_RemoveCardSuccess"));
        Assert.Contains(_dialogs.Toasts, t => t == Language.text("error_472") || t == "error_472");

        // With no error field the reply counts as a success, so the same id is now removed and
        // announced.
        Reply(DIYStageCmd.UIEditCard_Remove_DiyData, """{"PlayerDiyid":4}""");
        Assert.Empty(EditCardDataMgr.DiyModel);
        Assert.Equal([(false, 4)], _resets);
    }

    [Fact]
    public void A_save_reply_without_its_character_adds_nothing()
    {
        // Error 0 alone is not enough: without a character in the reply there is nothing to add,
        // and no message is sent.
        Reply(DIYStageCmd.UIEditCard_AddAndRevamp_Diy, """{"error":0}""");
        Assert.Empty(EditCardDataMgr.DiyModel);
        Assert.Empty(_resets);
    }
}
