using System.Numerics;
using Zomu.Client.Cards;
using Zomu.Client.Config;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers.Game;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.CardScreenRoad;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>The skill tips a finger resting on a skill shows, and the evolution preview, as the collector cards@zomu.test meets them.</summary>
[Collection("GameSocket")]
public sealed class CardTipsAndPreviewTests
{
    private static bool TipsShown => UIManager.Instance!.IsOnShowing(EPanelID.SkillTips);

    /// <summary>Aria's skills tab.</summary>
    private static UICardPanel AriaSkills(RoadHarness h)
    {
        var card = ToCard(h, 1, 1);
        Tab(h, card, 4);
        h.Client.RunFrames(40);
        return card;
    }

    /// <summary>A finger put down on the cell's icon; the caller lifts it.</summary>
    private static void PressOn(RoadHarness h, UICardSkillItem cell)
    {
        var icon = cell.Icon!.gameObject;
        h.Client.Host.Input.FeedPointer(icon.GetComponentInParent<UIRoot>()!.WorldToScreen(icon.transform.position));
        h.Client.Host.Input.FeedButtonDown(0);
    }

    [Fact]
    public void A_finger_resting_300_ms_on_a_skill_shows_its_tips_and_range_and_lifting_it_closes_them()
    {
        using var h = Collector();
        var card = AriaSkills(h);
        var cell = card.skillView!.itemList.Single(c => c.go.activeSelf && c.skillVo?.id == 101);
        PressOn(h, cell);
        // 0.2 s is still a touch, not a rest
        h.Client.RunFrames(12);
        Assert.False(TipsShown);
        h.RunUntil(() => TipsShown, "the tips");
        var tips = Panel<UISkillTipsPanel>(EPanelID.SkillTips);
        var vo = tips._tipsVoVo!;
        var at = cell.go.transform.UIPosition();
        Assert.Equal((101, 1, card.cardVo!.cardId), (vo.skillInfo!.id, vo.skillInfo.level, vo.card!.cardId));
        Assert.Equal((new Vector2(at.X, at.Y), new Vector2(-150, -50)), (vo.goVector, vo.offset));
        h.Client.RunFrames(2);
        var cfg = SkillCfgHelper.instance.GetCfg(101)!;
        var text = tips.gameObject.FindThenScript<UILabel>("Label")!.text;
        Assert.Contains(cfg.name, text, StringComparison.Ordinal);
        // the card's attack feeds the damage: factor x attack + talent + |plus + level x talent|
        var damage = (int)MathF.Round((cfg.atkFactor * card.cardVo.patk) + cfg.atkPlusTalent + Math.Abs(cfg.atkPlus + cfg.atkPlusTalent), MidpointRounding.ToEven);
        Assert.Contains(damage.ToString(System.Globalization.CultureInfo.InvariantCulture), text, StringComparison.Ordinal);
        // a tile per attack cell; the explosion area half transparent under the farthest forward one
        var tiles = Enumerable.Range(0, tips.tileParent!.childCount).Select(i => tips.tileParent.GetChild(i)).ToList();
        Assert.Equal(cfg.attackRangeList.Select(c => new Vector3(c.X * 20, c.Y * 20, 0)), tiles.Select(t => t.localPosition));
        var area = tiles.Single(t => t.localPosition == new Vector3(0, 20, 0)).Find("Explosion")!;
        Assert.Equal(0.5f, area.GetComponent<UIWidget>()!.alpha);
        Assert.Equal([UISkillTipsPanel.ExplodeSprite], Enumerable.Range(0, area.childCount).Select(i => area.GetChild(i).GetComponent<UISprite>()!.spriteName));
        Assert.Equal(1, tiles.Count(t => t.Find("Explosion") != null));
        h.Client.Host.Input.FeedButtonUp(0);
        h.RunUntil(() => !TipsShown, "the tips to close");
    }

    [Fact]
    public void A_later_stage_skill_shows_its_first_level_without_a_card_and_tips_without_data_close_at_once()
    {
        using var h = Collector();
        var card = AriaSkills(h);
        var later = card.skillView!.itemList2.First(c => c.go.activeSelf);
        later.OnTipsPress(later.go, true);
        h.RunUntil(() => TipsShown, "the tips");
        var vo = Panel<UISkillTipsPanel>(EPanelID.SkillTips)._tipsVoVo!;
        Assert.Equal((142, 1, true), (vo.skillInfo!.id, vo.skillInfo.level, vo.card == null));
        later.OnTipsPress(later.go, false);
        h.RunUntil(() => !TipsShown, "the tips to close");
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.SkillTips, new PanelData(null));
        h.Client.RunFrames(10);
        Assert.False(TipsShown);
        // the screen goes on: the next press opens them again
        later.OnTipsPress(later.go, true);
        h.RunUntil(() => TipsShown, "the tips again");
    }

    [Fact]
    public void The_evolution_preview_shows_its_three_cards_conditions_and_gold_and_only_reports_a_gold_shortage()
    {
        using var h = Collector();
        ToCard(h, 1, 1);
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CardEvolution, new PanelData(1));
        var preview = Open<UICardEvolutionPanel>(h, EPanelID.CardEvolution);
        h.Client.RunFrames(3);
        var row = CardEvolutionCfgHelper.instance.GetCfg(1)!;
        Assert.Equal([row.card, row.copyCard, row.cardTarget], preview.cards.Select(c => c.cardCfg!.id));
        Assert.Equal(new[] { row.card, row.copyCard, row.cardTarget }.Select(id => CardCfgHelper.instance.GetCfg(id)!.Name), preview.cardNames.Select(l => l.text));
        Assert.Equal(row.gold.ToString(System.Globalization.CultureInfo.InvariantCulture), preview.GoldCost!.text);
        // the collector has no Aria of the next stage at its star, owns Fen above the star asked, and holds the gold
        Assert.Equal([true, false, false], preview.conditions.Select(c => c.text.StartsWith(ColorConst.ColorRed, StringComparison.Ordinal)));
        var frames = h.Frames.Count(f => f.module == 4);
        Tap(h, preview, "ConfirmBtn");
        h.Client.RunFrames(5);
        // no card request leaves: the transfer needs an owned card to consume, which the preview does not choose
        Assert.Equal(frames, h.Frames.Count(f => f.module == 4));
        Assert.True(UIManager.Instance!.IsOnShowing(EPanelID.CardEvolution));
        Assert.Empty(h.DialogsSaying("ui_card_EvolutionGoldNotEnough"));
        h.World.Store.Update(Role(h), p => p.gold = row.gold - 1);
        h.Servers.Game.Module<BagModule>().PushTotal(Role(h), GameGoods.Gold, row.gold - 1);
        h.RunUntil(() => PlayerData.playerVo!.gold == row.gold - 1, "the pushed gold");
        Tap(h, preview, "ConfirmBtn");
        h.RunUntil(() => h.Client.Dialogs.Any(d => d.data.Text == Language.text("ui_card_EvolutionGoldNotEnough", row.gold)), "the gold dialog");
        // an evolution confirmed elsewhere closes the old card's screen for the library
        MessageCenter.PostMessage(EMessage.Card_SuperEvolution);
        h.RunUntil(() => UIManager.Instance!.IsOnShowing(EPanelID.CardLibrary) && !UIManager.Instance.IsOnShowing(EPanelID.Card), "the library");
    }
}
