/*
 * Drives the character editor by clicks on a signed-in client and reads the outcome from the
 * panels, the static character lists of EditCardDataMgr, the frames sent and the content server's
 * request log. Each test starts with Editor, which walks from login to the open editor and hands
 * back the harness for the test to dispose. The pixel tests then call ChooseTemplate before Edit,
 * because the form that opens follows the chosen template. Replies arrive while the client runs,
 * so steps wait with RunUntil on a visible result before they assert or click again.
 */
using Zomu.Client.Config;
using Zomu.Client.Diystage;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.DiyStage;

/// <summary>
/// The character editor over loopback as the seeded maker: opened from My stages, a pixel character typed with
/// pictures of the content server, looked at, put on the preview, saved, and levels chosen on a saved character.
/// </summary>
[Collection("GameSocket")]
public sealed class CardEditorTests
{
    /// <summary>
    /// Frames are counted by module and command; the save checked below is command 12 of this
    /// module.
    /// </summary>
    private const int Module = 30;
    /// <summary>
    /// The row chosen on the pixel tab, and the Cardid that its save must carry.
    /// </summary>
    private const int HeroTemplate = 2101;

    /// <summary>
    /// Each click waits for the panel before it to show, since the next button is looked up inside
    /// that panel. The caller owns the returned harness and disposes it.
    /// </summary>
    private static RoadHarness Editor(out UIEditCardPanel editor)
    {
        var road = new RoadHarness(null, ServerSeed.Load(ServerSeed.DefaultPath));
        road.ToLoginScene();
        road.Connect("maker@zomu.test", "zomu_maker");
        road.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.MainCity) == true, "the main city");
        Click(road.Client, Child(Panel<Zomu.Client.City.UiMainCityPanel>(EPanelID.MainCity), "BottomBar/3MainBigBtn/Guide_Main_BuildCopyBtn"));
        road.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.BuildingEMU) == true, "the browser");
        Click(road.Client, Child(Panel<UIStageBrowserPanel>(EPanelID.BuildingEMU), "BuildingExetBtn"));
        road.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.MyBuildCopy) == true, "My stages");
        Click(road.Client, Child(Panel<UIMyDiyStagePanel>(EPanelID.MyBuildCopy), "HeroBuildBtn"));
        road.RunUntil(() => UIManager.Instance?.IsOnShowing(EPanelID.EditCard) == true, "the character editor");
        editor = Panel<UIEditCardPanel>(EPanelID.EditCard);
        // A lambda cannot capture an out parameter, so the wait below uses this local copy.
        var shown = editor;
        // The panel shows before a template is chosen. Without this wait a test could read a null
        // EditcrdItem.
        road.RunUntil(() => shown.CenterView?.EditcrdItem != null, "the first template chosen");
        return road;
    }

    /// <summary>
    /// The address is built from the running content server, so expected values must be built here
    /// too and not written out as literals.
    /// </summary>
    private static string Sheet(RoadHarness road, string name) => road.Servers.Content.Address + "/diypics/" + name;

    /// <summary>
    /// The tab's button name ends in the enum's number, so changing the values of EditDiyTabType
    /// breaks this lookup. After the click on the cell it waits for the centre view to show the
    /// template, as Edit acts on what is shown there.
    /// </summary>
    private static void ChooseTemplate(RoadHarness road, UIEditCardPanel editor, EditDiyTabType tab, int templateId)
    {
        var picker = editor.CardTapSelectPart!;
        Click(road.Client, Child(picker.go.transform, "BuildTap_Template" + (int)tab));
        // Only an active cell ends the wait, so a hidden one with the same id is not taken for a
        // listed template.
        road.RunUntil(() => picker.bagGrid!.itemDic.Values.Any(c => c.gameObject!.activeSelf && c.Cfg?.Monstercfg?.id == templateId), "the template listed");
        Click(road.Client, picker.bagGrid!.itemDic.Values.First(c => c.Cfg?.Monstercfg?.id == templateId).gameObject!);
        road.RunUntil(() => editor.CenterView!.EditcrdItem?.Monstercfg?.id == templateId, "the template shown");
    }

    /// <summary>
    /// XBtn is a toggle: this click opens the form, and a second one closes it again.
    /// </summary>
    private static void Edit(RoadHarness road, UIEditCardPanel editor)
    {
        Click(road.Client, editor.CenterView!.XBtn!);
        // The flag reads opposite to its name: isHide is true while the form is shown and false
        // once it is hidden. The waits and asserts in these tests rely on that.
        road.RunUntil(() => editor.CenterView.URLGrid!.isHide, "the form shown");
    }

    /// <summary>
    /// Compares the finished text, for a message that has an argument filled in. DialogsSaying is
    /// used where the key alone is enough.
    /// </summary>
    private static int DialogsWith(RoadHarness road, string text) => road.Client.Dialogs.Count(d => d.data.Text == text);

    /// <summary>The picture a part of the preview model wears; the part must be there.</summary>
    private static Zomu.Platform.Resources.Texture2D? PartPicture(UIEditCardPanel editor, string part)
    {
        var model = editor.CenterView!.CardInfo!.CardModel!.ModelObj!;
        var child = Zomu.Client.Battle.Rules.BattleActor.FindBreadthFirst(model.transform, part);
        // A missing part fails here, so a null result means that the part is there but wears no
        // picture.
        Assert.NotNull(child);
        return child.gameObject.GetComponent<Renderer>()!.material.mainTexture;
    }

    [Fact]
    public void My_stages_opens_the_editor_on_the_first_3d_template_looking_not_editing()
    {
        using var road = Editor(out var editor);
        var centre = editor.CenterView!;
        Assert.Equal(EditDiyTabType.ThreeD, editor.CardTapSelectPart!.BuildTapNum);
        // The expected id comes from the template list and not from a literal, so the test follows
        // the order of that list.
        Assert.Equal(MonsterCfgHelper.ThreeDTemplate[0].id, centre.EditcrdItem!.Monstercfg!.id);
        Assert.Equal(Language.text("UI_EditCard_Editor"), centre.XBtnLabel!.text);
        // DBtn stays hidden for a template; the pixel test sees it active once a saved character
        // is chosen.
        Assert.False(centre.DBtn!.activeSelf);
        Assert.False(centre.SaveBtn!.activeSelf);
        Assert.False(centre.URLGrid!.PixelCard!.activeSelf || centre.URLGrid.ThreeDCard!.activeSelf);
        // the test animations' texts, "Weak" and "Hit", are keys of the state names too: they are read once
        Assert.Equal([Language.text("UI_EditCard_AnimWeak"), Language.text("UI_EditCard_AnimHit")],
            new[] { "weakBtn", "HitBtn" }.Select(b => Child(centre.PreviewMenu!.go.transform, "Menu/Build_CardInfo_" + b + "/Label").GetComponent<UILabel>()!.text));

        // editing a 3D template shows the 3D form in the picker's place, with save and no delete
        Edit(road, editor);
        Assert.True(centre.URLGrid.ThreeDCard!.activeSelf);
        Assert.False(centre.URLGrid.PixelCard.activeSelf);
        Assert.False(editor.CardTapSelectPart.go.activeSelf);
        Assert.True(centre.SaveBtn.activeSelf);
        Assert.Equal(Language.text("UI_EditCard_Back"), centre.XBtnLabel.text);
        // The same button now leads back: the form closes and the picker returns to the place the
        // form had taken.
        Click(road.Client, centre.XBtn!);
        road.RunUntil(() => !centre.URLGrid.isHide, "the form hidden");
        Assert.True(editor.CardTapSelectPart.go.activeSelf);
        Assert.False(centre.SaveBtn.activeSelf);
    }

    [Fact]
    public void A_pixel_character_typed_from_the_content_server_is_looked_at_dressed_and_saved_into_my_characters()
    {
        using var road = Editor(out var editor);
        ChooseTemplate(road, editor, EditDiyTabType.Pixel, HeroTemplate);
        Edit(road, editor);
        // The form object stays the same through the test, so this reference still serves after
        // the save to see it closed.
        var form = editor.CenterView!.URLGrid!;
        Assert.True(form.PixelCard!.activeSelf);
        Assert.Equal(EditDiyTabType.Pixel, form.TapType);

        form.Name!.value = "Sprig";
        form.Stand!.value = Sheet(road, "card_stand.png");
        // The .jpg ending is the wrong one that the look at the AOE row must report further down.
        // The other three sheets end in .png.
        form.AOE!.value = Sheet(road, "card_aoe.jpg");
        form.EvaAndHit!.value = Sheet(road, "card_eva.png");
        form.Skill!.value = Sheet(road, "card_skill.png");
        // the rows show the files, not the content server's address, which the character keeps
        Assert.Equal(["card_stand.png", "card_aoe.jpg", "card_eva.png", "card_skill.png"], new[] { form.Stand, form.AOE, form.EvaAndHit, form.Skill }.Select(i => i.label!.text));
        Assert.DoesNotContain(road.Servers.Content.Address, form.Stand.label!.text, StringComparison.Ordinal);

        // a look at a good sheet opens the picture preview
        Click(road.Client, Child(form.go.transform, "PixelCard/InputTextureURL_Stand/SendBtn"));
        road.RunUntil(() => editor.TextureView!.go.activeSelf, "the picture preview");
        // The view being active is not enough; it must also hold a loaded picture.
        Assert.NotNull(editor.TextureView!.texture!.mainTexture);
        Click(road.Client, Child(editor.TextureView.go.transform, "Sprite"));
        road.RunUntil(() => !editor.TextureView.go.activeSelf, "the preview closed");

        // a wrong ending names the state in the player's language; an empty row asks for an address
        Click(road.Client, Child(form.go.transform, "PixelCard/InputTextureURL_AOE/SendBtn"));
        // The argument is the state's key, and the text must hold its translation instead. The two
        // asserts below need a language whose word for the state does not itself contain "AOE".
        var wrongEnding = Language.text("ui_EditCard_UrlError", "AOE");
        Assert.Contains(Language.text("AOE"), wrongEnding, StringComparison.Ordinal);
        Assert.DoesNotContain("AOE", wrongEnding, StringComparison.Ordinal);
        road.RunUntil(() => DialogsWith(road, wrongEnding) == 1, "the wrong ending told");
        // The dialog is closed before the next row is clicked, so that each message is raised on
        // its own.
        UIDialog.Hide();
        // Nothing was typed into the Attack row, which makes it the empty case.
        Click(road.Client, Child(form.go.transform, "PixelCard/InputTextureURL_Attack/SendBtn"));
        road.RunUntil(() => road.DialogsSaying("ui_EditCard_ModelBeNull").Count == 1, "the empty row told");
        UIDialog.Hide();

        // refresh: with the wrong sheet cleared the named parts are dressed
        form.AOE.value = string.Empty;
        Click(road.Client, Child(editor.CenterView.go.transform, "Build_CardInfo_RefreshBtn"));
        // Three sheets give five entries: Stand dresses one part, the Eva sheet dresses Eva, Hit
        // and Weak, and the skill sheet dresses one. The cleared AOE row adds none.
        road.RunUntil(() => editor.AnimTextureList.Count == 5, "the pictures on the model");
        Assert.Equal(["Stand", "Eva", "Hit", "skill", "Weak"], editor.AnimTextureList.Select(a => a.Name));
        var eva = PartPicture(editor, "Eva");
        Assert.NotNull(eva);
        // Same compares the instance: the three parts share one texture object and not three equal
        // copies.
        Assert.Same(eva, PartPicture(editor, "Hit"));
        Assert.Same(eva, PartPicture(editor, "Weak"));
        Assert.NotNull(PartPicture(editor, "Stand"));
        // No address was typed for Move, so the part exists but stays bare.
        Assert.Null(PartPicture(editor, "Move"));
        // Three parts wear this sheet, yet it was asked for once. A second request would mean that
        // it is loaded for each part.
        Assert.Single(road.Servers.Content.Requests, r => r.EndsWith("diypics/card_eva.png", StringComparison.Ordinal));

        // save: 12 with the template and what was typed; the reply moves the picker to my side's characters
        Click(road.Client, editor.CenterView.SaveBtn!);
        road.RunUntil(() => road.FramesOf(Module, 12).Length == 1, "the save sent");
        // The body is checked as raw JSON text, so the field names and their casing are part of
        // what is tested. A PlayerDiyid of 0 asks for a new character, while an existing id would
        // change that one.
        var sent = road.SentOne(Module, 12).body;
        Assert.Contains("\"Cardid\":" + HeroTemplate, sent, StringComparison.Ordinal);
        Assert.Contains("\"edit_name\":\"Sprig\"", sent, StringComparison.Ordinal);
        Assert.Contains("\"PlayerDiyid\":0", sent, StringComparison.Ordinal);
        var picker = editor.CardTapSelectPart!;
        road.RunUntil(() => EditCardDataMgr.DiyModel.Any(c => c.edit_name == "Sprig"), "the character kept");
        // A new character is added at the end of the list, so the last entry is the one just
        // saved.
        var saved = EditCardDataMgr.DiyModel[^1];
        Assert.Equal(("Sprig", HeroTemplate), (saved.edit_name, saved.Cardid));
        Assert.Equal(Sheet(road, "card_eva.png"), saved.edit_eva_texture);
        // the reply closes the form and moves the picker to my side's characters, whose first cell is chosen
        road.RunUntil(() => !form.isHide && picker.BuildTapNum == EditDiyTabType.My, "the picker on my characters");
        Assert.Equal(EditSideType.My, picker.BtType);
        Assert.True(picker.go.activeSelf);
        Assert.False(editor.CenterView.SaveBtn!.activeSelf);
        var mine = EditCardDataMgr.FriendNpcDiyModel;
        // The list for my side holds the same objects as DiyModel, so a change made through one
        // list is seen through the other.
        Assert.Same(saved, mine[^1]);
        // The picker chooses the first cell and not the character just saved, so the wait compares
        // with mine[0].
        road.RunUntil(() => editor.CenterView.EditcrdItem?.DiyCharacterModel == mine[0], "the first of my characters chosen");
        Assert.True(editor.CenterView.DBtn!.activeSelf);
    }

    [Fact]
    public void A_saved_characters_other_level_is_a_draft_that_choosing_its_cell_again_drops()
    {
        using var road = Editor(out var editor);
        // The first 3D template has two levels, 1 and 5, which the level list further down depends
        // on.
        Assert.Equal([1, 5], editor.CenterView!.EditcrdItem!.Monstercfg!.LeveList);
        Edit(road, editor);
        editor.CenterView.URLGrid!.ThreeDCardName!.value = "Rampart";
        Click(road.Client, editor.CenterView.SaveBtn!);
        var picker = editor.CardTapSelectPart!;
        // Both conditions are needed: the save must be in the data and the picker must have moved
        // before its cells are searched.
        road.RunUntil(() => picker.BuildTapNum == EditDiyTabType.My && EditCardDataMgr.DiyModel.Any(c => c.edit_name == "Rampart"), "the knight saved");
        road.RunUntil(() => picker.bagGrid!.itemDic.Values.Any(c => c.gameObject!.activeSelf && c.Cfg?.DiyCharacterModel?.edit_name == "Rampart"), "its cell listed");
        // The cell is kept because it is clicked twice: once to show the knight and once more to
        // drop the draft.
        var cell = picker.bagGrid!.itemDic.Values.First(c => c.Cfg?.DiyCharacterModel?.edit_name == "Rampart");
        Click(road.Client, cell.gameObject!);
        road.RunUntil(() => editor.CenterView.EditcrdItem?.DiyCharacterModel?.edit_name == "Rampart", "the saved knight shown");
        var chara = editor.CenterView.EditcrdItem!.DiyCharacterModel!;
        Assert.Equal(1, chara.GetMonSter()!.level);

        var levels = editor.CenterView.SelectCardLV!;
        Click(road.Client, Child(levels.go.transform, "SBtn"));
        // Counts the active rows only, one each for levels 1 and 5.
        road.RunUntil(() => levels.SelectLv!.itemList.Count(r => r.gameObject!.activeSelf) == 2, "the two levels listed");
        Click(road.Client, levels.SelectLv!.itemList.First(r => r.Item!.level == 5).gameObject!);
        // The draft mark is set on the character object itself, so chara shows the change without
        // being fetched again.
        road.RunUntil(() => chara.IsNoSave.IsNoSave, "the draft level");
        Assert.Equal(5, chara.GetMonSter()!.level);
        // The saved id stays 2001 while GetMonSter already gives the level 5 row. The draft level
        // is held beside Cardid and does not overwrite it, which is what lets it be dropped.
        Assert.Equal(2001, chara.Cardid);
        Assert.Equal([1, 5], chara.GetMonSter()!.LeveList);
        Assert.Equal(5, editor.CenterView.URLGrid.monstercfg!.level);

        // saving now would send the draft's row; choosing the cell again drops the draft
        editor.CenterView.URLGrid.SetDiyModel(null);
        Assert.Equal(chara.GetMonSter()!.id, editor.DiyModelItem!.Cardid);
        Click(road.Client, cell.gameObject!);
        road.RunUntil(() => !chara.IsNoSave.IsNoSave, "the draft dropped");
        Assert.Equal(1, editor.CenterView.EditcrdItem!.DiyCharacterModel!.GetMonSter()!.level);
    }

    [Fact]
    public void Sheets_that_give_no_picture_are_told_and_a_refused_save_keeps_the_form_open()
    {
        using var road = Editor(out var editor);
        // Both files have a .png ending, so the ending cannot be what refuses them. One holds
        // plain text and the other is 10 * 1024 * 1024 = 10,485,760 bytes long.
        road.Servers.Content.Override("diypics/words.png", "not a picture at all"u8.ToArray());
        road.Servers.Content.Override("diypics/huge.png", new byte[10 * 1024 * 1024]);
        try
        {
            ChooseTemplate(road, editor, EditDiyTabType.Pixel, HeroTemplate);
            Edit(road, editor);
            var form = editor.CenterView!.URLGrid!;
            // DialogsSaying counts the dialogs of the whole run, so the first address waits for
            // one message and the fourth for four.
            var told = 0;
            foreach (var address in new[] { Sheet(road, "gone.png"), Sheet(road, "words.png"), Sheet(road, "huge.png"), "file:///etc/passwd.png" })
            {
                form.Stand!.value = address;
                Click(road.Client, Child(form.go.transform, "PixelCard/InputTextureURL_Stand/SendBtn"));
                told++;
                road.RunUntil(() => road.DialogsSaying("ui_EditCard_UrlMatterError").Count == told, "no picture from " + address);
                UIDialog.Hide();
                // Checked after the message, when the look has ended, so a preview opened by
                // mistake would be seen.
                Assert.False(editor.TextureView!.go.activeSelf);
            }
            // The log shows which addresses reached the content server: the local file did not,
            // while the oversized one was requested and turned down afterwards.
            Assert.DoesNotContain(road.Servers.Content.Requests, r => r.Contains("passwd", StringComparison.Ordinal));
            Assert.Contains(road.Servers.Content.Requests, r => r.EndsWith("diypics/huge.png", StringComparison.Ordinal));

            // the server keeps no character that points at a local file: the refusal is shown and the form stays
            form.Name!.value = "xLocal";
            // The stand row still holds the file address from the last pass of the loop, and that
            // is what makes the server refuse this save.
            Click(road.Client, editor.CenterView.SaveBtn!);
            road.RunUntil(() => road.Toasts.Contains("error_" + Zomu.LocalServers.Game.GameResult.NotPossible), "the save refused");
            // A few more frames give a late reply the chance to close the form; asserting at once
            // could miss it.
            road.Client.RunFrames(5);
            Assert.True(form.isHide);
            Assert.True(form.PixelCard!.activeSelf);
            Assert.DoesNotContain(EditCardDataMgr.DiyModel, c => c.Cardid == HeroTemplate && c.edit_name!.StartsWith('x'));
        }
        finally
        {
            // Runs when an assert fails too, and before the harness is disposed at the end of the
            // method.
            road.Servers.Content.ClearOverrides();
        }
    }
}
