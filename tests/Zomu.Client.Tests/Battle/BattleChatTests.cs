/*
 * Runs the chat against the HUD's views with the game's own expression rows. Hud starts a battle,
 * opens the HUD panel and posts the messages that show it and its chat strip. From there the tests
 * follow two paths: the chat button opens a list whose entries send an expression, and a taunt
 * message makes a bubble under the strip. ListOf and Bubbles find the resulting components in the
 * object tree. Views are built and animated as frames pass, so most checks come after
 * _ui.Host.Run.
 */
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;
using Zomu.Client.Core.Events;
using Zomu.Client.Core.Util;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Layouts;
using Zomu.Platform.Timing;

namespace Zomu.Client.Tests.Battle;

/// <summary>
/// The battle chat on the HUD's real view: the expression list built from the battle rows when the chat plane first
/// shows, an entry's tap sending our side's group, and the taunt strip's bubbles: their texts and heads, a row or an
/// icon that is missing, hiding with the strip, fading and removing themselves.
/// </summary>
[Collection("EngineLog")]
public sealed class BattleChatTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly HudViewScope _hud;
    private readonly BattleScope _battle;

    /// <summary>
    /// The expression helper is a singleton and may still hold rows from elsewhere, so it is
    /// forgotten before the content rows are loaded. The panel fixture is a field initializer and
    /// therefore exists before the HUD scope that takes it.
    /// </summary>
    public BattleChatTests()
    {
        _hud = new HudViewScope(_ui, UIBattleChatView.EntryView, UIBattleChatPanel.BubbleView);
        _battle = new BattleScope();
        Singletons.Forget<ExpressionCfgHelper>();
        _battle.Tables.Load<ExpressionCfgHelper, ExpressionCfg>(ContentFiles.Rows("ExpressionCfg").ToArray());
    }

    /// <summary>
    /// The panel fixture goes last because the HUD scope was built on it. Forgetting the helper
    /// keeps these rows from reaching later tests.
    /// </summary>
    public void Dispose()
    {
        _hud.Dispose();
        _battle.Dispose();
        _ui.Dispose();
        Singletons.Forget<ExpressionCfgHelper>();
    }

    /// <summary>
    /// The battle must exist before the HUD opens on it, and two frames pass before the panel is
    /// looked up. The two messages come last, since the panel has to be there to hear them.
    /// </summary>
    private UIBattleHudPanel Hud(EBattleType type = EBattleType.FriendPk)
    {
        BattleScope.Begin(BattleScope.InitPush(type: type));
        PanelFixture.Open(EPanelID.BattleFiexd);
        _ui.Host.Run(2);
        var hud = Assert.IsType<UIBattleHudPanel>(UIManager.Instance!.GetPanel(EPanelID.BattleFiexd));
        MessageCenter.PostMessage(EMessage.Battle_UI_Set_ShowOrHide, true);
        MessageCenter.PostMessage(EMessage.Battle_UI_Chat_ShowOrHide, true);
        return hud;
    }

    private static UIBattleChatView ListOf(UIBattleHudPanel hud) => hud.battleSet!.chatPlane!.GetComponent<UIBattleChatView>()!;

    /// <summary>
    /// Looks at the direct children of this HUD's strip and keeps those with a face item. Bubbles
    /// that another open HUD makes from the same message are therefore not counted.
    /// </summary>
    private static List<UIPlayerFaceItem> Bubbles(UIBattleHudPanel hud)
    {
        var strip = hud.chatPanel!.transform!;
        var bubbles = new List<UIPlayerFaceItem>();
        for (var i = 0; i < strip.childCount; i++)
        {
            if (strip.GetChild(i).gameObject.GetComponent<UIPlayerFaceItem>() is { } b) bubbles.Add(b);
        }
        return bubbles;
    }

    private static TauntPush Taunt(int expressionId, string? icon = "head_4") =>
        new() { groupId = BattleScope.EnemyGroup, icon = icon, expressionId = expressionId };

    [Fact]
    public void The_list_is_built_once_from_the_battle_rows_in_table_order_when_the_plane_first_shows()
    {
        var hud = Hud();
        var view = ListOf(hud);
        // Two frames with the plane still closed show that the list is not built along with the
        // HUD but waits for the first showing.
        _ui.Host.Run(2);
        Assert.Empty(view.items);

        hud.battleSet!.OnChatBtnClick();
        _ui.Host.Run(2);
        var battleRows = ExpressionCfgHelper.instance.GetAllCfg().Where(r => r.chatType == ExpressionType.Battle).ToList();
        Assert.NotEmpty(battleRows);
        Assert.Equal(battleRows.Select(r => r.id), view.items.Select(i => i.cfg!.id));
        Assert.Equal(battleRows.Select(r => (r.ChatLabel, r.icon)), view.items.Select(i => (i.label!.text, i.sprite!.spriteName)));
        Assert.All(view.items, i => Assert.Same(view.grid!.transform, i.transform.parent));

        // closed and shown again: the same entries, none added
        hud.battleSet.OnChatBtnClick();
        _ui.Host.Run(1);
        hud.battleSet.OnChatBtnClick();
        _ui.Host.Run(2);
        // The grid's children are counted rather than view.items, so entries left over or built
        // twice would show in the tree.
        Assert.Equal(battleRows.Count, view.grid!.transform.childCount);
    }

    [Fact]
    public void Without_battle_rows_the_list_is_empty()
    {
        // The constructor has already loaded the full table, so the helper is forgotten before the
        // reduced one goes in. The filter compares the second tab-separated column, the row's
        // chatType, with the number of the battle type and drops the matching rows.
        Singletons.Forget<ExpressionCfgHelper>();
        _battle.Tables.Load<ExpressionCfgHelper, ExpressionCfg>(
            ContentFiles.Rows("ExpressionCfg").Where(r => r.Split('\t')[1] != ((int)ExpressionType.Battle).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray());
        var hud = Hud();
        hud.battleSet!.OnChatBtnClick();
        _ui.Host.Run(2);
        Assert.Empty(ListOf(hud).items);
        Assert.Equal(0, ListOf(hud).grid!.transform.childCount);
    }

    [Fact]
    public void A_tap_on_an_entry_sends_our_sides_group_while_the_other_side_acts_and_closes_the_list_a_frame_later()
    {
        var hud = Hud();
        // The enemy gets the turn on purpose: a send that took the group of the acting side would
        // carry EnemyGroup and fail the check below.
        BattleScope.Turn(BattleScope.EnemyGroup, 11);
        hud.battleSet!.OnChatBtnClick();
        _ui.Host.Run(2);
        var entry = ListOf(hud).items[1];
        var point = Zomu.Platform.UI.UICamera.TouchPoint(entry.gameObject);
        Assert.NotNull(point);

        _ui.Host.Input.Click(point!.Value);
        _ui.Host.Run(2);
        var sent = Assert.Single(_battle.SentOf(EBattleCmd.SEND_EXPRESSION));
        Assert.Equal((BattleScope.OurGroup, entry.cfg!.id), ((int)sent["groupId"]!, (int)sent["expressionId"]!));
        Assert.True(UIWaiting.isShowing);
        // the UI camera's click hook, which the engine's root sets
        MessageCenter.PostMessage(EMessage.UICamera_Click, entry.gameObject);
        // Right after the message the plane is still active, and it is gone once frames have run.
        // Closing it inside the click would fail the first of these checks.
        Assert.True(hud.battleSet.chatPlane!.activeSelf);
        _ui.Host.Run(2);
        Assert.False(hud.battleSet.chatPlane!.activeSelf);
    }

    /// <summary>
    /// The row and the head are judged apart. Id 99 has no row and gets the default line with
    /// emote_3, while its head is accepted. A head that is a path, empty or null is refused and
    /// logged, yet the line and face of the row still show.
    /// </summary>
    [Theory]
    // expression id, the sender's head; the line and face shown, and whether the head was refused as no icon name
    [InlineData(4, "head_4", "expression_4", "emote_4", false)]
    [InlineData(99, "head_4", "ui_battle_taunt_default", "emote_3", false)]
    [InlineData(3, "../ui/UI_Battle/Fiexd/UI_BattleFiexd", "expression_3", "emote_3", true)]
    [InlineData(5, "", "expression_5", "emote_5", true)]
    [InlineData(5, null, "expression_5", "emote_5", true)]
    public void A_taunt_shows_its_row_or_the_default_and_a_head_only_by_icon_name(int expressionId, string? icon, string line, string face, bool refused)
    {
        var hud = Hud();
        _battle.Mark();
        MessageCenter.PostMessage(EMessage.Battle_Push_Taunt, Taunt(expressionId, icon));
        var bubble = Assert.Single(Bubbles(hud));
        Assert.Equal((Language.text(line), face), (bubble.label!.text, bubble.faceIcon!.spriteName));
        // HUDs other tests left open hear the taunt too, so the lines are counted as there or not
        Assert.Equal(refused, _battle.LogLines("is no icon name") > 0);
        Assert.Equal(expressionId == 99, _battle.LogLines("which has no row") > 0);
    }

    /// <summary>
    /// Letters, digits, underscores and a single dot inside the name pass. Slashes, backslashes,
    /// colons, brackets, spaces, a leading dot, two dots in a row and the empty string fail, so
    /// neither a path nor text markup gets through as a name.
    /// </summary>
    [Theory]
    [InlineData("head_4", true)]
    [InlineData("mon_slime_head", true)]
    [InlineData("card_8.head", true)]
    [InlineData("a/b", false)]
    [InlineData("..", false)]
    [InlineData(".hidden", false)]
    [InlineData("a..b", false)]
    [InlineData("C:\\x", false)]
    [InlineData("[b]x[/b]", false)]
    [InlineData("head 4", false)]
    [InlineData("", false)]
    public void Icon_names_are_bare_names(string icon, bool ok) => Assert.Equal(ok, UIPlayerFaceItem.IsIconName(icon));

    [Fact]
    public void Two_taunts_at_once_give_two_bubbles_in_one_place_which_hide_and_show_with_the_strip()
    {
        var hud = Hud();
        Assert.Equal(UIBattleChatPanel.ShowPosition, hud.chatPanel!.transform!.localPosition);
        MessageCenter.PostMessage(EMessage.Battle_Push_Taunt, Taunt(3));
        MessageCenter.PostMessage(EMessage.Battle_Push_Taunt, Taunt(4));
        var bubbles = Bubbles(hud);
        Assert.Equal(2, bubbles.Count);
        // A second taunt neither replaces nor pushes away the first. Both sit at the same local
        // position.
        Assert.Equal(bubbles[0].transform.localPosition, bubbles[1].transform.localPosition);

        MessageCenter.PostMessage(EMessage.Battle_UI_Chat_ShowOrHide, false);
        _ui.Host.Run(1);
        // activeInHierarchy also follows the parents, so hiding the strip is enough to hide the
        // bubbles, and they come back without being made anew.
        Assert.All(bubbles, b => Assert.False(b.gameObject.activeInHierarchy));
        MessageCenter.PostMessage(EMessage.Battle_UI_Chat_ShowOrHide, true);
        _ui.Host.Run(1);
        Assert.All(bubbles, b => Assert.True(b.gameObject.activeInHierarchy));
    }

    [Fact]
    public void A_bubble_fades_over_its_last_second_and_removes_itself()
    {
        var hud = Hud();
        MessageCenter.PostMessage(EMessage.Battle_Push_Taunt, Taunt(3));
        var bubble = Assert.Single(Bubbles(hud));
        // At 60 frames a second this stops 0.2 s before the fade begins, so alpha is still 1.
        // Another 30 frames lead 0.3 s into the fade, where alpha lies between the ends. The last
        // 60 bring it to 1.3 s, past the one second of fading, and the bubble is gone.
        _ui.Host.Run((int)((UIPlayerFaceItem.Lifetime - UIPlayerFaceItem.FadeTime - 0.2f) * 60));
        Assert.Equal(1f, bubble.label!.alpha);
        _ui.Host.Run(30);
        Assert.InRange(bubble.label.alpha, 0.1f, 0.9f);
        _ui.Host.Run(60);
        Assert.Empty(Bubbles(hud));
    }

    [Fact]
    public void The_HUD_shown_again_after_each_super_skill_adds_one_bubble_a_taunt()
    {
        var hud = Hud();
        // If each showing of the HUD added another listener for the taunt message, one taunt after
        // five rounds would leave several bubbles in the strip.
        for (var i = 0; i < 5; i++)
        {
            PanelFixture.HideView(EPanelID.BattleFiexd);
            _ui.Host.Run(1);
            PanelFixture.Open(EPanelID.BattleFiexd);
            _ui.Host.Run(1);
        }
        MessageCenter.PostMessage(EMessage.Battle_Push_Taunt, Taunt(3));
        Assert.Single(Bubbles(hud));
    }

    [Fact]
    public void The_opponents_own_taunt_shows_as_a_bubble_with_its_head_and_a_battle_line()
    {
        var hud = Hud(EBattleType.JJC);
        // The fixed seed makes the draws behind SendTaunt repeat, so the test gets its one bubble
        // on each run. The random source is shared, so finally puts it back even when sending
        // throws.
        BattleRandom.Use(new Random(35));
        try
        {
            BattleTauntMgr.instance.SendTaunt();
        }
        finally
        {
            BattleRandom.Use(null);
        }
        var bubble = Assert.Single(Bubbles(hud));
        // Which line is drawn is left open; it just has to be the label of some battle row. The
        // missing log line shows that the head chosen passes the icon name rule.
        var lines = ExpressionCfgHelper.instance.GetByType(ExpressionType.Battle).Select(r => r.ChatLabel);
        Assert.Contains(bubble.label!.text, lines);
        Assert.Equal(0, _battle.LogLines("is no icon name"));
    }
}
