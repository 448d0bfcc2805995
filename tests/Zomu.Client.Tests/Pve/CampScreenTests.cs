/*
 * Opens the real camp panel over sample tables and views and checks its labels, highlights,
 * requests and effects. The constructor sets up the panels, the effect prefabs, the tables, the
 * owned cards and the bag, then registers the module's handlers. Open posts a run reply, which
 * makes the panel appear, and lets the host run before it fetches the panel. From there tests act
 * on the panel or post further replies, running the host again where the result needs it. The
 * probe's log shows what was sent.
 */
using System.Text;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Net;
using Zomu.Client.Items;
using Zomu.Client.Pve;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;

namespace Zomu.Client.Tests.Pve;

/// <summary>The camp screen and its previews over the sample tables and views: what they show, light, send and play.</summary>
[Collection("EngineLog")]
public sealed class CampScreenTests : IDisposable
{
    /// <summary>
    /// The ids are constants because attribute arguments must be. The USE_ITEM replies below repeat
    /// them as plain numbers inside their JSON, so a change here has to be made there as well.
    /// </summary>
    private const int HealPotion = 10301;
    private const int RevivePotion = 10306;

    /// <summary>
    /// Here hp is a card's full health and trainHp the fraction carried between waves; the labels
    /// show their product.
    /// </summary>
    private const string Run =
        """{"result":0,"currIndex":3,"getedBox":[],"currResetCount":1,"currStartIndex":0,"isSystemReset":false,"onBattleCards":[{"cardId":9001,"baseId":5,"hp":100,"trainHp":0,"isTrainDead":true},{"cardId":9002,"baseId":5,"hp":333,"trainHp":0.4,"trainMp":0.7}]}""";

    private readonly PanelFixture _panels;
    private readonly KitProbe _kit;

    public CampScreenTests()
    {
        _panels = new PanelFixture();
        // the effects' timer is a client component, as the app registers it at boot
        Zomu.Platform.Layouts.ComponentTypes.Register<Zomu.Client.Battle.Presentation.DestroyThisTimed>();
        // The views and effect bundles have to be in place before a test opens the panel, which
        // loads them by these names.
        _panels.AddViews("UI_TrainingCamp/UI_TrainingCamp", "UI_TrainingCamp/Zone0", "UI_TrainingCamp/PART_First", "UI_TrainingCamp/PART_CampUseItem");
        foreach (var fx in new[] { UITrainingCampPanel.HealFx, UITrainingCampPanel.ReviveFx, UITrainingCampPanel.BuffFx })
        {
            // The bundle path uses the lower-case effect name, while the view file keeps its
            // original casing.
            _panels.AddBundle("prefabs/fx/update/" + fx.ToLowerInvariant() + ".prefab.ab", "views/" + fx + ".json",
                File.ReadAllText(Zomu.Client.Tests.Resources.ResourceFixture.RepositoryFile("content/fx/" + fx + ".json")));
        }
        _kit = new KitProbe();
        _kit.Tables.Reload(TrainCfgHelper.instance.ReloadConfig, DropOutCfgHelper.instance.ReloadConfig, ItemCfgHelper.instance.ReloadConfig);
        UICardDataMgr.instance.cardAllList = [new PlayerCardRecord { cardId = 9001, baseId = 5 }, new PlayerCardRecord { cardId = 9002, baseId = 5 }];
        // There is just one revive potion, yet still one, so it can be selected before a test
        // takes the last unit away.
        UIBagDataMgr.instance.SetGoodsData([new GoodsRecord { baseId = HealPotion, goodsNum = 2 }, new GoodsRecord { baseId = RevivePotion, goodsNum = 1 }]);
        UITrainingCampReception.Init(ENetModule.TRAINING_CAMP);
    }

    /// <summary>
    /// Released in the reverse of the order they were created, the probe before the panels it was
    /// set up over.
    /// </summary>
    public void Dispose()
    {
        _kit.Dispose();
        _panels.Dispose();
    }

    private static void Frame(UITrainingCampCmd cmd, string body) =>
        NetReceptionMgr.PostReception(new Msg(0, ENetModule.TRAINING_CAMP, (int)cmd, Encoding.UTF8.GetBytes(body)), string.Empty);

    /// <summary>
    /// The panel exists only after the reply has been handled and the host has run, so the lookup
    /// has to come last. A refused run would leave no panel to return.
    /// </summary>
    private UITrainingCampPanel Open(string run = Run)
    {
        Frame(UITrainingCampCmd.GET_TRAIN_INFO, run);
        _panels.Host.Run(3);
        return (UITrainingCampPanel)_panels.Manager.GetPanel(EPanelID.TrainingCamp)!;
    }

    /// <summary>
    /// Covers the hidden views past the team as well, so the results have five entries.
    /// </summary>
    private static bool[] Lit(UITrainingCampPanel camp) => camp.cardList.Select(c => c.CanUse).ToArray();

    /// <summary>
    /// Effects are recognised by the FX_ prefix on objects that carry a widget, with inactive ones
    /// included. FX_xuanzhong shares the prefix without being a treatment effect and is left out,
    /// otherwise the empty checks would count it.
    /// </summary>
    private static GameObject[] Effects(UITrainingCampCard view) =>
        view.go.GetComponentsInChildren<Zomu.Platform.UI.UIWidget>(true).Select(w => w.gameObject).Where(g => g.name.StartsWith("FX_", StringComparison.Ordinal) && g.name != "FX_xuanzhong").ToArray();

    [Fact]
    public void The_team_shows_its_carried_bars_the_fallen_greyed_and_views_past_the_team_hidden()
    {
        var camp = Open();
        Assert.Equal([true, true, false, false, false], camp.cardList.Select(c => c.go.activeSelf));
        // Card 9002 has 0.4 of 333, which is 133.2 and reads 134, so the label rounds up. The
        // fallen card's 0 stays 0.
        Assert.Equal(["0", "134"], camp.cardList.Take(2).Select(c => c.HPLabel!.text));
        Assert.Equal("1/" + UITrainingCampPanel.ResetLimit.ToString(System.Globalization.CultureInfo.InvariantCulture), camp.ResetCount!.text);
        Assert.Equal([false, false, false, false, false], Lit(camp));
    }

    [Theory]
    [InlineData(HealPotion, new[] { false, true, false, false, false })]
    [InlineData(RevivePotion, new[] { true, false, false, false, false })]
    public void A_selected_potion_lights_only_the_cards_it_can_help_and_a_tap_elsewhere_sends_nothing(int potion, bool[] lit)
    {
        var camp = Open();
        // Setting the property updates the highlights at once; the next line reads them without
        // running the host.
        camp.OnSelect = potion;
        Assert.Equal(lit, Lit(camp));
        // Picks the card that is not lit. For the heal potion that is the fallen card at index 0,
        // for the revive potion the hurt one at index 1.
        var other = camp.cardList[lit[0] ? 1 : 0];
        _kit.Take();
        MyEventListener.Get(other.go).onClick?.Invoke(other.go);
        Assert.DoesNotContain(_kit.Take(), s => s.StartsWith("send 19/6", StringComparison.Ordinal));
        var helped = camp.cardList[lit[0] ? 0 : 1];
        // The same tap on the lit card does send the request, which shows that the silence above
        // came from the highlight and not from a missing click handler.
        MyEventListener.Get(helped.go).onClick?.Invoke(helped.go);
        Assert.Contains(_kit.Take(), s => s.StartsWith("send 19/6", StringComparison.Ordinal) && s.Contains("\"itemId\":" + potion, StringComparison.Ordinal));
        // Zero means no selection, so clearing it puts out the highlights too.
        camp.OnSelect = 0;
        Assert.Equal([false, false, false, false, false], Lit(camp));
    }

    [Fact]
    public void A_potion_whose_last_unit_went_lets_the_selection_go_on_the_next_bag_refresh()
    {
        var camp = Open();
        camp.OnSelect = RevivePotion;
        // The count drops to 0 first, and the refresh message is then posted by hand so that the
        // panel looks at the bag again.
        UIBagDataMgr.instance.ChangeNum(RevivePotion, 0, UIBagDataMgr.NoPopupWay);
        MessageCenter.PostMessage(EMessage.Bag_List_Refresh);
        _panels.Host.Run(2);
        Assert.Equal(0, camp.OnSelect);
        // Checks the visible cells as well as the property, since a cell keeps its own selected
        // mark.
        Assert.DoesNotContain(camp.itemGrid!.itemList, c => c.gameObject!.activeSelf && c.IsSelect);
    }

    [Fact]
    public void A_treatment_plays_its_effect_on_that_card_alone_and_the_effect_goes_when_it_ends()
    {
        var camp = Open();
        // The reply revives card 9001 at 0.3 of 100 health, hence the label 30, and its item id
        // decides that the revive effect is the one played.
        Frame(UITrainingCampCmd.USE_ITEM, """{"result":0,"itemId":10306,"cardSVo":{"cardId":9001,"baseId":5,"hp":100,"trainHp":0.3}}""");
        _panels.Host.Run(2);
        Assert.Equal("30", camp.cardList[0].HPLabel!.text);
        Assert.Single(Effects(camp.cardList[0]), g => g.name.StartsWith(UITrainingCampPanel.ReviveFx, StringComparison.Ordinal));
        Assert.Empty(Effects(camp.cardList[1]));

        // a reply for a card outside the team plays nothing anywhere
        Frame(UITrainingCampCmd.USE_ITEM, """{"result":0,"itemId":10301,"cardSVo":{"cardId":7777,"baseId":5}}""");
        _panels.Host.Run(2);
        Assert.Empty(Effects(camp.cardList[1]));

        // the effect removes itself within seconds rather than staying under the card
        _panels.Host.Run(400);
        Assert.Empty(Effects(camp.cardList[0]));
    }

    /// <summary>
    /// The panel has five frames, so seven monsters fill five. The value -1 stands for a null list,
    /// which has to hide the frames just like an empty one.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(7, 5)]
    [InlineData(-1, 0)]
    public void The_enemy_preview_fills_a_frame_per_monster_as_far_as_it_has_frames(int monsters, int shown)
    {
        var camp = Open();
        // Levels start at 2, so the texts LV 2, LV 3 and so on also prove the order of the frames
        // and cannot be mistaken for the level 1 given to card rows.
        var list = monsters < 0 ? null : Enumerable.Range(0, monsters).Select(i => (MonsterCfg?)new MonsterCfg { level = i + 2 }).ToList();
        camp.InstructionMonster!.UpdateView(list);
        var frames = camp.InstructionMonster.cardList;
        Assert.Equal(shown, frames.Count(f => f.go.activeSelf));
        Assert.Equal(Enumerable.Range(0, shown).Select(i => "LV " + (i + 2)), frames.Where(f => f.go.activeSelf).Select(f => f.Level!.text));
        Assert.False(camp.InstructionMonster.title!.gameObject.activeSelf);
    }

    [Fact]
    public void A_card_row_frame_reads_level_one_and_the_stage_form_shows_the_power()
    {
        var camp = Open();
        var frame = camp.InstructionMonster!.cardList[0];
        frame.UpdateData(new CardCfg());
        Assert.Equal("LV 1", frame.Level!.text);
        // The second argument is the power to show; the form without it is the one used for camp
        // waves above.
        camp.InstructionMonster.UpdateView([new MonsterCfg { level = 4 }], 1234);
        Assert.Equal("1234", camp.InstructionMonster.Fight!.text);
    }

    [Fact]
    public void A_chest_preview_lists_its_drops_and_a_wave_without_a_chest_shows_none()
    {
        var camp = Open();
        var box = camp.InstructionBox!;
        var drops = TrainCfgHelper.instance.GetCfg(3)!.BoxOutCfg.Count;
        // Guards the sample table: with no drops for wave 3 the count below would match even if
        // the preview listed nothing.
        Assert.True(drops > 0);
        box.UpdateCampData(3);
        Assert.Equal(Math.Min(drops, box.itemList.Count), box.itemList.Count(c => c.GoItem!.activeSelf));
        // The same preview is used again, so this also shows that the cells filled for wave 3 are
        // cleared.
        box.UpdateCampData(1);
        Assert.DoesNotContain(box.itemList, c => c.GoItem!.activeSelf);
    }
}
