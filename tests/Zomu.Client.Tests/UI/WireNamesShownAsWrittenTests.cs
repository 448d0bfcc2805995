/*
 * Feeds names that look like a language key or like colour markup to nine places that show them,
 * and checks that the characters survive. Cases pairs every screen with both names, Shown routes a
 * screen to the code that makes its text, and the single theory judges the result. Some arms call
 * a text builder directly; StageCell and ProjectMaker fill a loaded view, and FragmentGift opens a
 * whole panel through the manager. The fixture and the KitProbe are shared by these helpers and
 * torn down after each case.
 */
using Zomu.Client.Activities;
using Zomu.Client.Battle.Session;
using Zomu.Client.Config;
using Zomu.Client.Diystage;
using Zomu.Client.Giant;
using Zomu.Client.Guild;
using Zomu.Client.Resources.Assets;
using Zomu.Client.Tests.UI.Kit;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.Core.Util;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.UI;

/// <summary>
/// Every screen that puts another player's name, or a title a player typed, into a text: the label shows it exactly
/// as sent, whether it reads like a language key or carries colour markup.
/// </summary>
[Collection("EngineLog")]
public sealed class WireNamesShownAsWrittenTests : IDisposable
{
    // a key of the sample language table ("OK") and a name dressed as markup, both no longer than a name may be
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        // Nine screens with two names each give 18 cases. A screen added here also needs an arm in
        // Shown, which throws on a name it does not know.
        foreach (var screen in new[] { "world boss end", "guild boss end", "guild drill end", "time treasure ranking", "friend's guild", "stage list cell", "project card maker", "fragment gift", "share text" })
        {
            cases.Add(screen, "ui_Confirm");
            cases.Add(screen, "[ff0000]R[b]");
        }
        return cases;
    }

    private readonly PanelFixture _panels = new();
    private readonly KitProbe _kit;

    public WireNamesShownAsWrittenTests()
    {
        Zomu.Platform.Layouts.ComponentTypes.RegisterAssembly(typeof(ClientBoot).Assembly);
        // These views are loaded by path in the helpers below, so they are added before any test
        // body runs.
        _panels.AddViews(UIStageLevelSelectPanel.CellView, UIMainEditPanel.ViewPath, "UI_Guild/UI_GiveConfirm");
        _kit = new KitProbe();
    }

    public void Dispose()
    {
        // Torn down in the reverse of the order they were made.
        _kit.Dispose();
        _panels.Dispose();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_name_from_the_wire_shows_as_written_never_as_a_key_or_markup(string screen, string name)
    {
        // Guards the test itself: if the key did not resolve to "OK", the last assertion would
        // pass without proving anything.
        Assert.Equal("OK", Language.text("ui_Confirm"));
        var text = Shown(screen, name);
        // Parsing gives the text left once markup is taken out. A name put in unprotected,
        // "[ff0000]R[b]", would lose its tags here and no longer match; the list of runs is not
        // needed.
        var plain = TextMarkup.Parse(text, new List<TextRun>());
        // The share text is compared as built, without parsing; the other texts must still hold
        // the name after parsing.
        Assert.Contains(name, screen == "share text" ? text : plain, StringComparison.Ordinal);
        Assert.DoesNotContain("OK", plain, StringComparison.Ordinal);
    }

    private string Shown(string screen, string name) => screen switch
    {
        "world boss end" => UIGiantWorldBossWinPanel.Text(new BossBattleEndReply { bossId = 1, myDamage = 10, battleType = EBattleType.WORLD_BOSS, lastKillName = name }),
        "guild boss end" => BattleProcessMgr.BossEndText(new BossBattleEndReply { bossId = 1, myDamage = 10, battleType = EBattleType.UnionBoss, lastKillName = name }),
        "guild drill end" => BattleProcessMgr.WarEndText(new GuildWarBattleEndReply { lastKillGuildName = name, currBattleGuildDamge = 10 }),
        "time treasure ranking" => UIActivityUtil.GetScoreRankTitle(1, name),
        "friend's guild" => UIFriendUtil.GetGuildString(name),
        "stage list cell" => StageCell(name),
        "project card maker" => ProjectMaker(name),
        "fragment gift" => FragmentGift(name),
        "share text" => UIMyDiySharePanel.Text(new DIYStageProjectModel { makerName = name, projectName = "Hollow" }),
        _ => throw new ArgumentOutOfRangeException(nameof(screen)),
    };

    /// <summary>
    /// Builds one list cell without its panel: the cell's view goes under a bare parent, is bound,
    /// and only then receives the record, since UpdateItem works on the bound cell.
    /// </summary>
    private static string StageCell(string name)
    {
        var cell = new PartStageLevelItem();
        var go = GameObjectUtil.AddChild(new GameObject("Grid"), AssetMgr.LoadUIPrefab(UIStageLevelSelectPanel.CellView)!);
        cell.gameObject = go;
        cell.OnBindItemElements(go, null, null);
        cell.UpdateItem(new PartStageLevelItemRecord { Vo = new DIYStageRecord { stageName = name } });
        return go.FindThenScript<UILabel>("LevelName")!.text;
    }

    private static string ProjectMaker(string name)
    {
        var view = GameObjectUtil.AddChild(new GameObject("Root"), AssetMgr.LoadUIPrefab(UIMainEditPanel.ViewPath)!);
        // The card component is put on the node by hand because no panel is opened here to do it.
        var card = view.FindCom(UIMainEditPanel.CardPath)!.AddComponent<DIYStageProjectItem>();
        card.UpdateData(new DIYStageProjectModel { projectName = "Hollow", makerName = name });
        return card.BuilderName!.text;
    }

    /// <summary>
    /// Goes through the real open path, with the request passed as panel data. The host runs three
    /// frames before the title is read, so the panel has time to load and fill.
    /// </summary>
    private string FragmentGift(string name)
    {
        PanelFixture.Open(EPanelID.GuildPieceGive, new PanelData(new UIGuildRecords.FragmentRequestRecord { playerName = name, requestItem = 10007, requestNum = 10 }));
        _panels.Host.Run(3);
        var gift = (UIGuildGiveFragmentPanel)_panels.Manager.GetPanel(EPanelID.GuildPieceGive)!;
        return gift.TitleName!.text;
    }
}
