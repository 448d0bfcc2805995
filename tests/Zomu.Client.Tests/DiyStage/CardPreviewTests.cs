/*
 * Puts the shipped hero and knight models through the preview code and reads back what changed on
 * them: animator parameters, part textures, card labels and skill icons. Tests that need a bare
 * model make it with the Model helper, which remembers it so that Dispose can destroy it even
 * after a failed assertion. Timed behaviour is reached by running frames on _panels.Host. The
 * model slots are static, so they are reset both before and after each test.
 */
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Time;
using Zomu.Client.Core.Util;
using Zomu.Client.Diystage;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.Resources;

namespace Zomu.Client.Tests.DiyStage;

/// <summary>
/// The card preview on the shipped template models: the test animations and their resets in real time, pictures on
/// the parts by state or mesh list, the card face, and the skill icons.
/// </summary>
[Collection("EngineLog")]
public sealed class CardPreviewTests : IDisposable
{
    private readonly PanelFixture _panels = new();
    private readonly KitProbe _kit;
    private readonly List<UIEditCardModel> _models = new();

    public CardPreviewTests()
    {
        TimerManager.instance.RemoveAllHandler();
        _panels.AddViews("UI_Building/UI_EditCard", "UI_Cards/zhantai", "UI_Cards/Part_CardStar");
        // The models come from the repository's content folder, so the part and parameter names
        // used in the tests, such as Stand, Cape or eva, have to exist in those files.
        foreach (var model in new[] { "tpl_pixel_hero", "tpl_3d_knight" })
            _panels.AddBundle("prefabs/cards/update/" + model + ".prefab.ab", "views/" + model + ".json", File.ReadAllText(Zomu.Client.Tests.Resources.ResourceFixture.RepositoryFile("content/models/" + model + ".json")));
        _kit = new KitProbe();
        _kit.Tables.Reload(MonsterCfgHelper.instance.ReloadConfig, SkillCfgHelper.instance.ReloadConfig, SkillEffectCfgHelper.instance.ReloadConfig);
        UIModel.ResetSlots();
    }

    public void Dispose()
    {
        // Models go first, while the panels and tables they were built with still stand.
        foreach (var model in _models) model.Destroy();
        UIModel.ResetSlots();
        _kit.Dispose();
        _panels.Dispose();
    }

    /// <summary>
    /// The template id must have a row in the loaded table, as nothing here handles a missing one.
    /// </summary>
    private UIEditCardModel Model(int template)
    {
        var model = new UIEditCardModel(MonsterCfgHelper.instance.GetCfg(template)!);
        _models.Add(model);
        return model;
    }

    /// <summary>
    /// One pixel is enough, because the tests compare textures by reference and never look at their
    /// content.
    /// </summary>
    private static Texture2D Picture(string name) => new(name, 1, 1, new byte[4]);

    /// <summary>
    /// Null means that the part exists but wears no texture. A missing part or renderer throws
    /// instead, so a wrong name cannot pass for a bare part.
    /// </summary>
    private static Texture2D? On(UIEditCardModel model, string part) =>
        model.ModelObj!.transform.Find(part)!.gameObject.GetComponent<Renderer>()!.materialTexture;

    [Fact]
    public void A_new_test_animation_resets_the_running_one_at_once_and_its_own_after_its_time()
    {
        var model = Model(2101);
        var animator = model.animator!;
        model.PaleyAnim("evaout");
        Assert.True(animator.GetBool("eva"));
        // The walk starts 12 frames after the dodge. It is checked 60 frames into its run, when it
        // must still be going, and again at 130, when its own reset must have come.
        _panels.Host.Run(12);
        model.PaleyAnim("move01");
        Assert.False(animator.GetBool("eva"));
        Assert.Equal(1f, animator.GetFloat("speed"));
        // the walk is not cut by the dodge's old timer, only by its own two seconds later
        _panels.Host.Run(60);
        Assert.Equal(1f, animator.GetFloat("speed"));
        _panels.Host.Run(70);
        Assert.Equal(0f, animator.GetFloat("speed"));
        Assert.Null(model.RecordAnimName);

        model.PaleyAnim("no-such");
        // A name with no animation behind it is recorded all the same, so the next call has to get
        // past it when it resets the previous one.
        Assert.Equal("no-such", model.RecordAnimName);
        model.PaleyAnim("weak");
        Assert.True(animator.GetBool("HP"));
        // The weak animation's reset is still pending here. Destroy must drop it, or it would act
        // on a destroyed model in the frames that follow. Dispose destroys this model once more,
        // so a second call has to be harmless.
        model.Destroy();
        _panels.Host.Run(130);
    }

    [Fact]
    public void A_pixel_character_with_only_a_stand_sheet_changes_only_its_stand_part()
    {
        var model = Model(2101);
        var stand = Picture("stand");
        // For a pixel template the picture's name picks the part. One sheet named Stand therefore
        // reaches that part alone, and the other states do not borrow it.
        model.SetPng([new AnimTexture("Stand", stand)]);
        Assert.Same(stand, On(model, "Stand"));
        Assert.All(new[] { "Move", "Attack", "Eva", "Hit", "skill", "AOE", "Weak" }, part => Assert.Null(On(model, part)));
        // An entry with a null texture is not skipped: it takes the earlier picture off the part.
        model.SetPng([new AnimTexture("Stand", null)]);
        Assert.Null(On(model, "Stand"));
    }

    [Fact]
    public void Every_part_a_3D_template_lists_takes_the_one_texture()
    {
        var knight = MonsterCfgHelper.instance.GetCfg(2001)!;
        // The preview looks up this same config row, so the longer list is written into it and
        // must be put back in the finally block, or later readers would see it.
        var listed = knight.mashName;
        knight.mashName = "Body|Cape|Face";
        try
        {
            var model = Model(2001);
            var texture = Picture("skin");
            // A 3D template uses only the picture named ThreeDTexture and puts it on each part
            // between the bars of mashName; the Stand sheet has no effect.
            model.SetPng([new AnimTexture("ThreeDTexture", texture), new AnimTexture("Stand", Picture("ignored"))]);
            Assert.All(new[] { "Body", "Cape", "Face" }, part => Assert.Same(texture, On(model, part)));
        }
        finally
        {
            knight.mashName = listed;
        }
    }

    [Fact]
    public void The_face_shows_a_characters_name_or_its_templates_and_keeps_what_it_showed_for_a_gone_template()
    {
        var root = EngineObject.Instantiate(AssetMgr.LoadUIPrefab("UI_Building/UI_EditCard")!);
        var view = new EditCardInfoView(root.FindCom("CenterPartPanel/CardInfor")!, null);
        try
        {
            // Row 2002 is the knight at level 5, so name and level both come from the template.
            view.UpdateView(new GetEditCardItem { TapType = EditDiyTabType.ThreeD, Monstercfg = MonsterCfgHelper.instance.GetCfg(2002) });
            Assert.Equal((Language.text("tpl_3d_knight"), "Lv. 5"), (view.CardName!.text, view.LevelLabel!.text));
            Assert.NotNull(view.CardModel!.ModelObj);
            Assert.Same(view.CardModel.modelTexture, view.modelTexture!.renderTexture);
            Assert.Equal(CardUtil.GetElementIcon(EElementType.Fire, 0), view.Cardelement!.spriteName);

            view.UpdateView(new GetEditCardItem { TapType = EditDiyTabType.My, DiyCharacterModel = new DIYCharacterModel { PlayerDiyid = 1, Cardid = 2101, edit_name = "Sprout" } });
            Assert.Equal(("Sprout", "Lv. 1"), (view.CardName.text, view.LevelLabel.text));
            var shown = view.CardItem;
            // Neither entry leads to a template: 99999 has no row, and the second entry carries no
            // character at all. The view must turn both away before it replaces CardItem or a
            // label.
            view.UpdateView(new GetEditCardItem { TapType = EditDiyTabType.My, DiyCharacterModel = new DIYCharacterModel { PlayerDiyid = 2, Cardid = 99999 } });
            view.UpdateView(new GetEditCardItem { TapType = EditDiyTabType.My });
            Assert.Same(shown, view.CardItem);
            Assert.Equal("Sprout", view.CardName.text);
        }
        finally
        {
            // In the finally block so that the view is hidden, and its object destroyed, even when
            // an assertion fails.
            view.HideView();
            EngineObject.DestroyImmediate(root);
        }
    }

    /// <summary>
    /// Skills aimed at enemies share one frame and Self and OurAll another, while AllRandom has its
    /// own. Other targets fall to the last frame, so OurRandomOne looks like None and not like
    /// Self.
    /// </summary>
    [Theory]
    [InlineData(ETargetType.EnemySingle, "技能底1")]
    [InlineData(ETargetType.EnemyAll, "技能底1")]
    [InlineData(ETargetType.Self, "技能底2")]
    [InlineData(ETargetType.OurAll, "技能底2")]
    [InlineData(ETargetType.AllRandom, "技能底3")]
    [InlineData(ETargetType.None, "技能底4")]
    [InlineData(ETargetType.OurRandomOne, "技能底4")]
    public void A_skill_frame_follows_whom_the_skill_aims_at(ETargetType target, string sprite) =>
        Assert.Equal(sprite, UIEditCardSkillItem.FrameSprite(target));

    [Fact]
    public void A_skill_icon_without_its_row_hides_and_a_click_on_one_with_it_plays_that_skill()
    {
        var go = new GameObject("Skill");
        new GameObject("Icon").transform.SetParent(go.transform, false);
        var item = new UIEditCardSkillItem();
        item.OnBindItemElements(go);
        // No skill has this id. The item hides its whole object instead of showing an empty frame,
        // and the next update with a real row must switch it on again.
        item.UpdateItem(new Zomu.Client.Battle.Rules.SkillInfo(987654, 1));
        Assert.False(go.activeSelf);

        // Whichever row comes first will do, since only its id is compared.
        var skill = SkillCfgHelper.instance.GetAllCfg().First();
        item.UpdateItem(new Zomu.Client.Battle.Rules.SkillInfo(skill.id, 1));
        Assert.True(go.activeSelf);
        var played = new List<int>();
        Handler<int> onPlay = id => played.Add(id);
        MessageCenter.AddMessage(EMessage.EditCard_PlaySkill, onPlay);
        try
        {
            MyEventListener.Get(go).onClick!(go);
        }
        finally
        {
            MessageCenter.RemoveMessage(EMessage.EditCard_PlaySkill, onPlay);
            EngineObject.DestroyImmediate(go);
        }
        Assert.Equal([skill.id], played);
    }
    [Fact]
    public void A_character_wears_its_sheets_by_state_or_only_its_texture_from_the_pictures_that_arrived()
    {
        var held = new Dictionary<string, Texture2D> { ["http://x/eva.png"] = Picture("eva"), ["http://x/skin.png"] = Picture("skin"), ["http://x/stand.png"] = Picture("stand") };
        // Answers null for an address that is not held, which is how a picture that has not
        // arrived looks to ModelDress.
        Texture2D? Find(string url) => held.GetValueOrDefault(url);
        var pixel = new DIYCharacterModel { Cardid = 2101, edit_eva_texture = "http://x/eva.png", edit_stand_texture = "http://x/stand.png", edit_move_texture = "http://x/gone.png", ThreeDTexture = "http://x/skin.png" };
        // The stand sheet gives Stand and the eva sheet gives Eva, Hit and Weak. The move sheet is
        // not held and the 3D texture is not for a pixel template, so four pictures remain out of
        // four addresses.
        var worn = ModelDress.Pictures(pixel, Find);
        // the eva sheet serves the dodge, the hit and the weak states; a sheet that did not arrive is left out
        Assert.Equal(["Stand", "Eva", "Hit", "Weak"], worn.Select(p => p.Name));
        Assert.Same(held["http://x/eva.png"], worn[3].texture);

        // The reverse case: on a 3D template only the single texture counts, and the stand sheet
        // is passed over although it is held.
        var knight = new DIYCharacterModel { Cardid = 2002, ThreeDTexture = "http://x/skin.png", edit_stand_texture = "http://x/stand.png" };
        var skin = Assert.Single(ModelDress.Pictures(knight, Find));
        Assert.Equal("ThreeDTexture", skin.Name);

        var model = Model(2002);
        // The part list is passed in here and not read from the config row. Face is left out of it
        // and so must stay bare.
        ModelDress.Apply(model.ModelObj, MonsterType.ThreeDTemplate, "Body|Cape", [skin]);
        Assert.Same(skin.texture, On(model, "Body"));
        Assert.Same(skin.texture, On(model, "Cape"));
        Assert.Null(On(model, "Face"));
    }
}
