/*
 * Opens the card editor panel on its real layout in a test host and drives it by method calls,
 * simulated clicks and stepped frames. Most tests follow one path: Editor opens the panel,
 * ResetCard shows a template or a saved character, the form in CenterView.URLGrid is opened and
 * filled, and SetDiyModel builds the character to save into DiyModelItem. Pictures come from
 * textures placed in the loader's TextureDic under their addresses. Timers, the input dialog hook
 * and EditCardDataMgr are shared across tests, so setup clears or replaces them and Dispose puts
 * them back.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Diystage;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Platform.Objects;
using Zomu.Platform.Resources;
using Zomu.Platform.UI;
using Zomu.Testing;

namespace Zomu.Client.Tests.DiyStage;

/// <summary>
/// The card editor on its real layout without servers: what the centre view shows and hides for each kind of entry,
/// the address form's variants, fill, checks and the character it builds, and the panel's answer to a level or a save.
/// </summary>
[Collection("EngineLog")]
public sealed class CardEditorFormTests : IDisposable
{
    /// <summary>
    /// A unit of the ThreeD tab on the player's side; its unit also has a level 5 row.
    /// </summary>
    private const int Knight = 2001;
    /// <summary>
    /// A unit of the Pixel tab, also on the player's side, which is why the enemy group stays empty
    /// when it is the only one saved.
    /// </summary>
    private const int Hero = 2101;

    private readonly PanelFixture _panels = new();
    /// <summary>
    /// Created in the constructor body, after the fixture and its views, and disposed before the
    /// fixture.
    /// </summary>
    private readonly KitProbe _kit;
    private readonly List<string> _dialogs = new();
    /// <summary>
    /// The hook that was set before the test, put back in Dispose so that this class leaves no
    /// trace in it.
    /// </summary>
    private readonly Action<string>? _previousDialog;

    public CardEditorFormTests()
    {
        // Timer handlers left by an earlier test would otherwise run during the frames stepped
        // here.
        TimerManager.instance.RemoveAllHandler();
        _panels.AddViews("UI_Building/UI_EditCard", "UI_Building/PART_BuildCardUnit", "UI_Building/PART_LV");
        _kit = new KitProbe();
        _kit.Tables.Reload(MonsterCfgHelper.instance.ReloadConfig);
        _previousDialog = InputChecks.Dialog;
        InputChecks.Dialog = _dialogs.Add;
    }

    public void Dispose()
    {
        InputChecks.Dialog = _previousDialog;
        // The view goes first and one frame runs after it, while the kit and the host it lives on
        // still exist.
        PanelFixture.DestroyView(EPanelID.EditCard);
        _panels.Host.Run(1);
        EditCardDataMgr.instance.Dispose();
        _kit.Dispose();
        _panels.Dispose();
    }

    /// <summary>
    /// Opening takes several frames, so the host is stepped before the panel is fetched; a missing
    /// panel or one of another type fails the test here and not at some later null.
    /// </summary>
    private UIEditCardPanel Editor()
    {
        PanelFixture.Open(EPanelID.EditCard);
        _panels.Host.Run(4);
        return Assert.IsType<UIEditCardPanel>(_panels.Manager.GetPanel(EPanelID.EditCard));
    }

    /// <summary>
    /// The tab follows from the row's type, whose numbers lie one above those of the tabs. An id
    /// without a row throws at once.
    /// </summary>
    private static GetEditCardItem Template(int id) =>
        new() { TapType = (EditDiyTabType)((int)MonsterCfgHelper.instance.GetCfg(id)!.type - 1), Monstercfg = MonsterCfgHelper.instance.GetCfg(id) };

    private static GetEditCardItem Saved(DIYCharacterModel chara) => new() { TapType = EditDiyTabType.My, DiyCharacterModel = chara };

    /// <summary>
    /// Four by four pixels at four bytes each, all zero; the tests tell pictures apart by name
    /// only.
    /// </summary>
    private static Texture2D Picture(string name) => new(name, 4, 4, new byte[4 * 4 * 4]);

    [Theory]
    [InlineData("a.png", false, false)]
    [InlineData("A.PNG", false, false)]
    [InlineData("http://x.test/Sheet.Png", false, false)]
    [InlineData("x.p", true, false)]
    [InlineData(".png", true, false)]
    [InlineData("http://x.test/abc.jpg", true, true)]
    [InlineData("http://x.test/png", true, true)]
    public void An_address_is_a_sheet_only_past_four_characters_and_ending_in_png(string address, bool error, bool told)
    {
        Assert.Equal(error, StringUtil.IsUrlError(address, ModelState.Move));
        Assert.Equal(told ? [Language.text("ui_EditCard_UrlError", "Move")] : [], _dialogs);
    }

    [Fact]
    public void Delete_shows_only_for_an_own_character_and_edit_trades_it_and_the_picker_for_the_form_and_save()
    {
        var editor = Editor();
        var centre = editor.CenterView!;
        editor.ResetCard(Template(Knight));
        Assert.False(centre.DBtn!.activeSelf);

        var chara = new DIYCharacterModel { PlayerDiyid = 7, Cardid = Hero, edit_name = "Sprig" };
        editor.ResetCard(Saved(chara));
        Assert.True(centre.DBtn.activeSelf);
        Assert.Equal(EditDiyTabType.Pixel, centre.URLGrid!.TapType);

        // IsSetURLGrid is a toggle: this call opens the form and hides the delete button and the
        // picker, the next one reverses all of it.
        centre.IsSetURLGrid();
        Assert.Equal((false, false, true, true), (centre.DBtn.activeSelf, editor.CardTapSelectPart!.go.activeSelf, centre.SaveBtn!.activeSelf, centre.URLGrid.PixelCard!.activeSelf));
        Assert.False(centre.URLGrid.ThreeDCard!.activeSelf);
        Assert.Equal("Sprig", centre.URLGrid.Name!.value);
        centre.IsSetURLGrid();
        Assert.Equal((true, true, false, false), (centre.DBtn.activeSelf, editor.CardTapSelectPart.go.activeSelf, centre.SaveBtn.activeSelf, centre.URLGrid.PixelCard.activeSelf));
    }

    [Fact]
    public void An_entry_of_no_tab_keeps_the_card_shown_but_drops_the_character_under_edit()
    {
        var editor = Editor();
        editor.ResetCard(Template(Knight));
        // Builds a character first, so that the null found after the next reset is a real change.
        editor.CenterView!.URLGrid!.SetDiyModel(null);
        Assert.NotNull(editor.DiyModelItem);
        editor.ResetCard(new GetEditCardItem { TapType = EditDiyTabType.None, Monstercfg = MonsterCfgHelper.instance.GetCfg(Hero) });
        // The None entry names Hero, but its tab is not one the card view can show: Knight and the
        // ThreeD form remain, and only the character being edited is dropped.
        Assert.Null(editor.DiyModelItem);
        Assert.Equal(Knight, editor.CenterView.CardInfo!.cardVo!.id);
        Assert.Equal(EditDiyTabType.ThreeD, editor.CenterView.URLGrid.TapType);
    }

    /// <summary>
    /// Nothing was typed, so each address stays null instead of becoming an empty string, and
    /// PlayerDiyid stays 0 because no saved character lies behind the entry. The callback runs
    /// exactly once.
    /// </summary>
    [Fact]
    public void A_new_character_saved_at_once_carries_only_its_template()
    {
        var editor = Editor();
        editor.ResetCard(Template(Hero));
        var built = 0;
        editor.CenterView!.URLGrid!.SetDiyModel(() => built++);
        var chara = editor.DiyModelItem!;
        Assert.Equal(1, built);
        Assert.Equal((Hero, 0), (chara.Cardid, chara.PlayerDiyid));
        Assert.Null(chara.edit_name);
        Assert.All(Enum.GetValues<ModelState>(), s => Assert.Null(chara.ReturnUrl(s)));
        Assert.Null(chara.edit_character_icon);
        Assert.Null(chara.edit_character_texture);
    }

    [Fact]
    public void A_saved_character_keeps_what_its_empty_inputs_do_not_change_and_is_saved_on_its_draft_level()
    {
        var editor = Editor();
        var chara = new DIYCharacterModel { PlayerDiyid = 4, Cardid = Knight, edit_name = "Rampart", ThreeDTexture = "http://x.test/old.png", edit_character_icon = "http://x.test/icon.png" };
        var entry = Saved(chara);
        editor.ResetCard(entry);
        // A row with another baseId belongs to a different unit, so the choice is ignored and no
        // draft begins; the matching baseId on the next call does start one.
        editor.SelectLv(new TemplateLevelRow(MonsterCfgHelper.instance.GetCfg(Knight)!.baseId + 1, 5));
        Assert.False(chara.IsNoSave.IsNoSave);
        editor.SelectLv(new TemplateLevelRow(MonsterCfgHelper.instance.GetCfg(Knight)!.baseId, 5));
        Assert.True(chara.IsNoSave.IsNoSave);

        var form = editor.CenterView!.URLGrid!;
        // Opening the form fills its inputs from the character, which is how "Rampart" and the old
        // texture address get there.
        form.IsHide();
        Assert.Equal("http://x.test/old.png", form.ThreeDTextureUrl!.value);
        form.ThreeDTextureUrl.value = "http://x.test/new.png";
        // An emptied input means "unchanged", not "remove": the built character still has the old
        // icon address.
        form.ThreeDIcon!.value = string.Empty;
        form.SetDiyModel(null);
        var built = editor.DiyModelItem!;
        // The template saved is the drafted level 5 row, not Knight's own id, while the player's
        // id and the name carry over.
        Assert.Equal((chara.GetMonSter()!.id, 4, "Rampart"), (built.Cardid, built.PlayerDiyid, built.edit_name));
        Assert.Equal(5, MonsterCfgHelper.instance.GetCfg(built.Cardid)!.level);
        Assert.Equal(("http://x.test/new.png", "http://x.test/icon.png"), (built.ThreeDTexture, built.edit_character_icon));
    }

    [Fact]
    public void Another_level_chosen_while_editing_empties_the_inputs_until_the_form_opens_again()
    {
        var editor = Editor();
        editor.ResetCard(Saved(new DIYCharacterModel { PlayerDiyid = 4, Cardid = Knight, edit_name = "Rampart" }));
        var form = editor.CenterView!.URLGrid!;
        form.IsHide();
        Assert.Equal("Rampart", form.ThreeDCardName!.value);
        editor.SelectLv(new TemplateLevelRow(MonsterCfgHelper.instance.GetCfg(Knight)!.baseId, 5));
        Assert.Equal(string.Empty, form.ThreeDCardName.value);
        // isHide reads true while the form is open. Choosing a level clears the inputs but leaves
        // it open, so the next IsHide closes it and only the one after opens and refills it.
        Assert.True(form.isHide);
        form.IsHide();
        form.IsHide();
        Assert.Equal("Rampart", form.ThreeDCardName.value);
    }

    [Fact]
    public void The_form_shows_only_the_last_check_asked_while_the_loader_was_busy()
    {
        var editor = Editor();
        var chara = new DIYCharacterModel { PlayerDiyid = 3, Cardid = Hero, edit_character_icon = "http://x.test/icon.png", edit_character_texture = "http://x.test/face.png" };
        editor.ResetCard(Saved(chara));
        var form = editor.CenterView!.URLGrid!;
        // With both pictures already in the dictionary the loader needs no network, and the frames
        // below are enough to finish.
        form.LoadTextures!.TextureDic["http://x.test/icon.png"] = Picture("icon");
        form.LoadTextures.TextureDic["http://x.test/face.png"] = Picture("face");
        // the fill asks for the icon, then the portrait, before the loader's next frame
        form.IsHide();
        _panels.Host.Run(3);
        // The portrait was asked for last, so it alone is shown; the earlier icon request is
        // dropped without a picture and without an error dialog.
        Assert.Equal(SetTextureType.BigTexture, form.TextureType);
        Assert.Equal("face", form.BigTextureTexture!.mainTexture!.name);
        Assert.Null(form.IconTexture!.mainTexture);
        Assert.Empty(_dialogs);
    }

    [Fact]
    public void A_look_during_a_model_preview_still_lets_the_preview_finish()
    {
        var editor = Editor();
        editor.ResetCard(Template(Hero));
        var form = editor.CenterView!.URLGrid!;
        form.LoadTextures!.TextureDic["http://x.test/stand.png"] = Picture("stand");
        form.LoadTextures.TextureDic["http://x.test/eva.png"] = Picture("eva");
        var dressed = 0;
        form.RefreeshModel(new DIYCharacterModel { Cardid = Hero, edit_stand_texture = "http://x.test/stand.png", edit_eva_texture = "http://x.test/eva.png" }, () => dressed++);
        // A single check arrives while the preview is still collecting its pictures, and for one
        // of the same addresses. It must not replace the preview's request, or the callback would
        // never run.
        form.LoadCheckTexture(SetTextureType.CheckFile, "http://x.test/stand.png");
        _panels.Host.Run(3);
        Assert.Equal(1, dressed);
        // Only stand and eva were given. Hit and Weak are listed all the same and borrow the eva
        // picture, as the check on the last three entries shows.
        Assert.Equal(["Stand", "Eva", "Hit", "Weak"], editor.AnimTextureList.Select(a => a.Name));
        Assert.All(editor.AnimTextureList.Skip(1), a => Assert.Equal("eva", a.texture!.name));
        Assert.True(editor.TextureView!.go.activeSelf);
    }

    /// <summary>
    /// One bad address stops the whole preview, although the eva address is valid: no callback and
    /// no animation entries. The .jpg address is told in a dialog, while "abc" is below five
    /// characters and is refused silently.
    /// </summary>
    [Theory]
    [InlineData("http://x.test/stand.jpg", 1)]
    [InlineData("abc", 0)]
    public void A_model_preview_with_a_wrong_address_applies_nothing(string stand, int told)
    {
        var editor = Editor();
        editor.ResetCard(Template(Hero));
        var dressed = 0;
        editor.CenterView!.URLGrid!.RefreeshModel(new DIYCharacterModel { Cardid = Hero, edit_stand_texture = stand, edit_eva_texture = "http://x.test/eva.png" }, () => dressed++);
        _panels.Host.Run(3);
        Assert.Equal(0, dressed);
        Assert.Empty(editor.AnimTextureList);
        Assert.Equal(told, _dialogs.Count);
    }

    /// <summary>
    /// Calls the click handler directly, without any pointer input; a button with no handler
    /// throws, so a lost binding fails the test.
    /// </summary>
    private static void Tap(GameObject button) => MyEventListener.Get(button).onClick!(button);

    [Fact]
    public void Each_tab_and_group_shows_its_own_first_entry_and_one_without_entries_empties_the_middle()
    {
        var sprout = new DIYCharacterModel { PlayerDiyid = 1, Cardid = Hero, edit_name = "Sprout" };
        EditCardDataMgr.instance.SetDiyData([sprout]);
        var editor = Editor();
        var centre = editor.CenterView!;
        var picker = editor.CardTapSelectPart!.go;
        // On opening, the first template is shown without any click.
        Assert.Equal(Knight, centre.EditcrdItem!.Monstercfg!.id);

        Tap(picker.FindCom("BuildTap_Template1")!);
        _panels.Host.Run(3);
        Assert.Equal(Hero, centre.EditcrdItem!.Monstercfg!.id);
        Assert.Equal(Language.text("tpl_pixel_hero"), centre.CardInfo!.CardName!.text);

        Tap(picker.FindCom("BuildTap_Template2")!);
        _panels.Host.Run(3);
        // The entry holds the very object passed to SetDiyData, so the editor works on the stored
        // character and not on a copy.
        Assert.Same(sprout, centre.EditcrdItem!.DiyCharacterModel);
        Assert.Equal("Sprout", centre.CardInfo.CardName.text);
        Assert.True(centre.DBtn!.activeSelf);

        // none of the player's characters fights for the enemies: nothing of Sprout stays to be edited or deleted
        Tap(picker.FindCom("ChildGrid/BT_CardInfo2")!);
        _panels.Host.Run(3);
        // Entry, card item and character under edit are all cleared; if one survived, the save or
        // delete buttons could act on a character no longer shown.
        Assert.Equal((null, null, null), (centre.EditcrdItem, editor.CardItem, editor.DiyModelItem));
        Assert.Equal((false, false, false, false), (centre.CardInfo.go.activeSelf, centre.SelectCardLV!.go.activeSelf, centre.XBtn!.activeSelf, centre.DBtn.activeSelf));
        Assert.True(centre.EmptyHint!.activeSelf);
        Assert.Equal(Language.text("UI_EditCard_NoEntry"), centre.EmptyHint.GetComponent<UILabel>()!.text);

        // Returning to a group with entries must bring back what the empty one hid, and take the
        // hint away again.
        Tap(picker.FindCom("ChildGrid/BT_CardInfo0")!);
        _panels.Host.Run(3);
        Assert.Same(sprout, centre.EditcrdItem!.DiyCharacterModel);
        Assert.Equal((true, true, false), (centre.CardInfo.go.activeSelf, centre.XBtn.activeSelf, centre.EmptyHint.activeSelf));
    }

    [Fact]
    public void A_picture_row_shows_the_file_its_address_names_until_it_is_selected_and_the_character_keeps_the_address()
    {
        var editor = Editor();
        const string stand = "http://127.0.0.1:40995/diypics/sprout%20stand.png?v=2";
        editor.ResetCard(Saved(new DIYCharacterModel { PlayerDiyid = 3, Cardid = Hero, edit_name = "Sprout", edit_stand_texture = stand, edit_character_icon = "diypics/sprout_icon.png" }));
        var form = editor.CenterView!.URLGrid!;
        form.IsHide();
        // The label shows the decoded file name without its query, while value keeps the full
        // address. A relative address is shortened the same way, and a plain name such as "Sprout"
        // is left alone.
        Assert.Equal(("sprout stand.png", stand), (form.Stand!.label!.text, form.Stand.value));
        Assert.Equal("sprout_icon.png", form.Icon!.label!.text);
        Assert.Equal("Sprout", form.Name!.label!.text);
        // empty rows say what they take, in plain words
        Assert.Equal(Language.text("UI_EditCard_PictureHint"), form.Move!.label!.text);
        form.Name.value = string.Empty;
        Assert.Equal(Language.text("UI_EditCard_NameHint", 16), form.Name.label.text);

        form.Stand.isSelected = true;
        // The label follows the selection on the next frame, so one is run after each change of
        // isSelected.
        _panels.Host.Run(1);
        Assert.Equal(stand, form.Stand.label.text);
        form.Stand.isSelected = false;
        _panels.Host.Run(1);
        Assert.Equal("sprout stand.png", form.Stand.label.text);

        form.SetDiyModel(null);
        // Saving takes the stored address with its %20 and query, not the shortened text on the
        // label.
        Assert.Equal(stand, editor.DiyModelItem!.edit_stand_texture);
    }

    [Theory]
    [InlineData("http://127.0.0.1:40995/diypics/card_stand.png", "card_stand.png")]
    [InlineData("https://x.test/a/b/Sheet%20One.PNG?size=2#top", "Sheet One.PNG")]
    [InlineData("diypics/sprout_icon.png", "sprout_icon.png")]
    [InlineData("diypics/face.png?v=1", "face.png")]
    [InlineData("file:///home/me/pics/face.png", "face.png")]
    [InlineData("http://127.0.0.1:40995/", "http://127.0.0.1:40995/")]
    [InlineData("http://x.test/pics/", "http://x.test/pics/")]
    [InlineData("Sprig", "Sprig")]
    public void An_address_reads_as_the_file_it_names_and_text_naming_no_file_as_typed(string address, string shown) =>
        Assert.Equal(shown, PictureAddress.FileName(address));

    [Fact]
    public void A_skill_is_named_under_its_frame_clear_of_the_buttons()
    {
        // Loaded before the card is shown, since the preview menu takes the skill's name from this
        // table.
        _kit.Tables.Reload(SkillCfgHelper.instance.ReloadConfig);
        var editor = Editor();
        editor.ResetCard(Template(Knight));
        var menu = editor.CenterView!.PreviewMenu!.go;
        var cell = menu.FindCom("SkillPreview/Skill/skill1")!;
        var name = cell.FindThenScript<UILabel>("Label")!;
        Assert.Equal(SkillCfgHelper.instance.GetCfg(MonsterCfgHelper.instance.GetCfg(Knight)!.skillList[0])!.name, name.text);
        var frame = WidgetBox.Of(cell.FindThenScript<UISprite>("Type")!);
        var label = WidgetBox.Of(name);
        // Heights grow upwards, so the label's top must lie at or under the frame's bottom;
        // touching edges are allowed.
        Assert.True(label.Top <= frame.Bottom, "the skill's name overlaps its frame");
        Assert.False(label.Overlaps(WidgetBox.Of(editor.CenterView.XBtn!.GetComponent<UIWidget>()!)), "the skill's name overlaps the edit button");
    }

    /// <summary>
    /// Only the two fighting sides have a group of their own. Another actor type gives None, and so
    /// does null, the case where no side is known.
    /// </summary>
    [Theory]
    [InlineData(EActorType.FriendNpc, EditSideType.My)]
    [InlineData(EActorType.Monster, EditSideType.Enemy)]
    [InlineData(EActorType.Card, EditSideType.None)]
    [InlineData(null, EditSideType.None)]
    public void A_saved_character_moves_the_picker_to_the_group_of_its_side(EActorType? side, EditSideType group) =>
        Assert.Equal(group, UIEditCardPanel.GetEditBtType(side));
}
