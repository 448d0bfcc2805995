/*
 * Sends character requests straight through UIDiyStageRequest, without the editor's screens, for a
 * maker signed in by InSeededCity. Replies land in the static EditCardDataMgr.DiyModel and in the
 * toasts, and the tests wait on those. What the server really kept is read from road.World.Store.
 * Pixel builds a character the server accepts, and the cases in Refused each spoil one field of
 * it.
 */
using Zomu.Client.Diystage;
using Zomu.Client.UI;
using Zomu.Integration.Tests.Road;

namespace Zomu.Integration.Tests.DiyStage;

/// <summary>
/// The maker's characters over loopback with the shipped seed: the seeded two with their content-server pictures,
/// saves the server refuses whole, and a save, a rename and a delete of its own.
/// </summary>
[Collection("GameSocket")]
public sealed class CharacterRoadTests
{
    /// <summary>
    /// Accepts the bare key or its text in the current language, and counts over the whole run. A
    /// second refusal with the same key must therefore be awaited as 2.
    /// </summary>
    private static int Toasted(RoadHarness road, string key) => road.Toasts.Count(t => t == key || t == Zomu.Client.Config.Language.text(key));

    /// <summary>
    /// Only the name and the stand picture are filled in. The id is left unset, so a save of this
    /// character adds a new one.
    /// </summary>
    private static DIYCharacterModel Pixel(string content, string name) =>
        new(2101, name, "", "", content + "/diypics/sprout_stand.png", "", "", "", "", "", "");

    /// <summary>
    /// The text says why the save is refused and the action spoils one field. The long address has
    /// 9 + 510 + 4 = 523 characters, past the 512 named, and the long name has 17.
    /// </summary>
    public static TheoryData<string, Action<DIYCharacterModel>> Refused => new()
    {
        { "another role's id", c => c.PlayerDiyid = 77 },
        { "a row that is no template", c => c.Cardid = 1001 },
        { "a row that does not exist", c => c.Cardid = 99999 },
        { "a name of seventeen", c => c.edit_name = new string('n', 17) },
        { "a local file", c => c.edit_stand_texture = "file:///etc/passwd.png" },
        { "an address past 512", c => c.edit_character_icon = "http://x/" + new string('a', 510) + ".png" },
        { "no address at all", c => c.ThreeDTexture = "sprout.png" },
        { "a content path climbing out of its folder", c => c.edit_character_icon = "diypics/../players.json" },
        { "a draft mark that is no draft mark", c => c.TapType = (EditDiyTabType)9 },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_save_the_server_refuses_changes_nothing(string why, Action<DIYCharacterModel> spoil)
    {
        using var road = RoadHarness.InSeededCity("maker@zomu.test", "zomu_maker");
        var chara = Pixel(road.Servers.Content.Address, "Bud");
        // The character is valid until this call, so the refusal can only come from the field the
        // case changes.
        spoil(chara);
        UIDiyStageRequest.AddDiyMondel(chara);
        road.RunUntil(() => Toasted(road, "error_472") == 1, why + " refused");
        // The count is taken from the server's own store, inside its Read, because the client's
        // list would not show a character that was kept in spite of the refusal.
        var maker = road.World.Store.Read(() => road.World.Store.Players().Single(p => p.name == "Maker"));
        Assert.Equal(2, maker.diy.characters.Count);
        Assert.Equal(0, Toasted(road, "UI_EditCard_AddCardSuccess"));
    }

    [Fact]
    public void Replies_to_a_save_and_to_the_list_carry_the_entry_kind_and_the_draft_mark()
    {
        using var road = RoadHarness.InSeededCity("maker@zomu.test", "zomu_maker");
        UIDiyStageRequest.GetDiyMondel();
        road.RunUntil(() => EditCardDataMgr.DiyModel.Count == 2, "the seeded characters");
        // a record's own default is the 3D tab: the saved-character kind came from the server
        Assert.All(EditCardDataMgr.DiyModel, c => Assert.Equal((EditDiyTabType.My, false, 0), (c.TapType, c.IsNoSave.IsNoSave, c.IsNoSave.MonshId)));

        var draft = Pixel(road.Servers.Content.Address, "Bud");
        draft.TapType = EditDiyTabType.Pixel;
        // The mark holds a flag and a row id. Both must come back, so neither is left at the false
        // and 0 that the seeded characters have.
        draft.IsNoSave = new EditDiyNoSave(true, 2101);
        UIDiyStageRequest.AddDiyMondel(draft);
        road.RunUntil(() => EditCardDataMgr.DiyModel.Count == 3, "the saved draft");
        Assert.Equal((EditDiyTabType.Pixel, true, 2101), (EditCardDataMgr.DiyModel[2].TapType, EditCardDataMgr.DiyModel[2].IsNoSave.IsNoSave, EditCardDataMgr.DiyModel[2].IsNoSave.MonshId));
        // The entry is a different object from the one sent, so the marks checked above came with
        // the reply.
        Assert.NotSame(draft, EditCardDataMgr.DiyModel[2]);

        // Empties the client's list first. Otherwise the count would already be 3 and the wait
        // would end before the new list arrived.
        EditCardDataMgr.instance.SetDiyData([]);
        UIDiyStageRequest.GetDiyMondel();
        road.RunUntil(() => EditCardDataMgr.DiyModel.Count == 3, "the list again");
        var listed = EditCardDataMgr.DiyModel[2];
        Assert.Equal((EditDiyTabType.Pixel, true, 2101), (listed.TapType, listed.IsNoSave.IsNoSave, listed.IsNoSave.MonshId));
        // the picture kept as its path is sent as this run's address
        Assert.Equal(road.Servers.Content.Address + "/diypics/sprout_stand.png", listed.edit_stand_texture);
        // The store holds the path without the server's address, which is added when the list is
        // sent. Kept with its address, the picture would break on a run where the content server
        // has another one.
        Assert.Equal("diypics/sprout_stand.png", road.World.Store.Read(() => road.World.Store.Players().Single(p => p.name == "Maker").diy.characters[2]["edit_stand_texture"]!.GetValue<string>()));
    }

    [Fact]
    public void The_maker_lists_its_two_characters_saves_a_third_deletes_it_and_cannot_delete_what_is_not_its_own()
    {
        using var road = RoadHarness.InSeededCity("maker@zomu.test", "zomu_maker");
        {
            UIDiyStageRequest.GetDiyMondel();
            road.RunUntil(() => EditCardDataMgr.DiyModel.Count == 2, "the seeded characters");
            var (sprout, rook) = (EditCardDataMgr.DiyModel[0], EditCardDataMgr.DiyModel[1]);
            Assert.Equal(("Sprout", 2101, "Rook", 2002), (sprout.edit_name, sprout.Cardid, rook.edit_name, rook.Cardid));
            var content = road.Servers.Content.Address + "/diypics/";
            Assert.Equal(content + "sprout_eva.png", sprout.edit_eva_texture);
            Assert.Equal(content + "sprout_icon.png", sprout.edit_character_icon);
            Assert.Equal(content + "rook_texture.png", rook.ThreeDTexture);
            // A missing icon comes back as an empty string, without the content address put in
            // front.
            Assert.Equal(string.Empty, rook.edit_character_icon);
            Assert.Equal([sprout, rook], EditCardDataMgr.FriendNpcDiyModel);

            UIDiyStageRequest.AddDiyMondel(Pixel(road.Servers.Content.Address, "Bud"));
            road.RunUntil(() => EditCardDataMgr.DiyModel.Count == 3, "the new character");
            // The seeded two are followed by id 3, which the server gave; the delete below relies
            // on it.
            Assert.Equal((3, "Bud"), (EditCardDataMgr.DiyModel[2].PlayerDiyid, EditCardDataMgr.DiyModel[2].edit_name));
            Assert.Equal(1, Toasted(road, "UI_EditCard_AddCardSuccess"));

            // a changed character stays where it was
            var renamed = Pixel(road.Servers.Content.Address, "Sprig");
            // A PlayerDiyid that exists turns the save into a change of that character. Id 1 is
            // Sprout, at index 0.
            renamed.PlayerDiyid = 1;
            UIDiyStageRequest.AddDiyMondel(renamed);
            road.RunUntil(() => EditCardDataMgr.DiyModel[0].edit_name == "Sprig", "the rename");

            // The maker has no character 77. Waiting for the refusal first makes the unchanged
            // count below mean something.
            UIDiyStageRequest.RemoveDiyMondel(77);
            road.RunUntil(() => Toasted(road, "error_472") == 1, "another's delete refused");
            Assert.Equal(3, EditCardDataMgr.DiyModel.Count);
            Assert.Equal(0, Toasted(road, "UI_EditCard_RemoveCardSuccess"));
            UIDiyStageRequest.RemoveDiyMondel(3);
            road.RunUntil(() => EditCardDataMgr.DiyModel.Count == 2, "the delete");
            Assert.Equal(1, Toasted(road, "UI_EditCard_RemoveCardSuccess"));
        }
    }
}
