using System.Globalization;
using Zomu.Client.Battle.Presentation;
using Zomu.Client.Battle.Session;
using Zomu.Client.Cards;
using Zomu.Client.Diystage;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Road;
using Zomu.LocalServers;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.DiyStage;

/// <summary>
/// A user-made stage's battle over loopback, from its level list's fight button to the win and back: a played
/// project's stage (type 12) enters the player's clears, a game master's review battle (13) and a maker's test of its
/// own stage (15) clear nothing, and each lands on the level list it was chosen from, over the screen it came from.
/// </summary>
[Collection("GameSocket")]
public sealed class StageBattleRoadTests
{
    private const long Sample = 9011;
    private const long Pending = 9013;

    private static bool Showing(EPanelID id) => UIManager.Instance?.IsOnShowing(id) == true;

    [Theory]
    [InlineData(EBattleType.DIYStage, "maker@zomu.test", "zomu_maker", LevelListMode.AllHide, EPanelID.BuildingEMU)]
    [InlineData(EBattleType.DIYStage1, "gm@zomu.test", "zomu_gm", LevelListMode.Examine, EPanelID.BuildingEMU)]
    [InlineData(EBattleType.MyDiyStage, "maker@zomu.test", "zomu_maker", LevelListMode.CeShi, EPanelID.MyBuildCopy)]
    public void A_stage_battle_is_won_and_the_way_back_leads_to_its_level_list(EBattleType type, string user, string password, LevelListMode mode, EPanelID under)
    {
        using var b = new BattleRoad(seed: ServerSeed.Load(ServerSeed.DefaultPath));
        b.Road.Connect(user, password);
        b.Road.RunUntil(() => b.Road.Opened(EPanelID.MainCity), "the main city");
        var key = Sample.ToString(CultureInfo.InvariantCulture);
        // stage 1 of the sample cleared before: stage 2, without plots, is the next to fight
        var role = b.Role;
        b.Road.World.Store.Update(role, p => p.diy.cleared[key] = [1]);

        var project = Project(b, mode);
        var manage = UIStageLevelSelectState.instance;
        manage.OpenCopyLevel(new PanelData(mode, project));
        b.Road.RunUntil(() => Showing(EPanelID.CopyLevelSelect), "the level list");
        var list = Panel<UIStageLevelSelectPanel>(EPanelID.CopyLevelSelect);
        b.Road.RunUntil(() => list.LevelGrid!.itemList.Any(c => c.gameObject!.activeSelf && c.Diy?.stageId == 2), "stage 2 listed");
        var cell = list.LevelGrid!.itemList.First(c => c.gameObject!.activeSelf && c.Diy!.stageId == 2);
        Click(b.Road.Client, Child(cell.gameObject!.transform, "FightBtn"));
        b.Road.RunUntil(() => b.Road.Opened(EPanelID.PresetTeam), "the team screen");
        Assert.Equal(type, UIPresetTeamMgr.instance.battleType);

        BattleRequest.EnterBattleScene((int)type, UICardDataMgr.instance.cardAllList.ConvertAll(c => c.cardId));
        b.RunUntil(() => BattleDataMgr.mapInfo != null, "the stage's init push");
        Assert.Equal((type, 3), (b.Map.battleType, b.Map.mapCfg!.id));
        b.Player.Enabled = true;
        b.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.BattleRecode) is UIBattleRewardPanel { IsShown: true, isCanClose: true }, "the reward record", 120);
        b.Player.Enabled = false;
        Assert.Equal(type, BackMainCityMgr.instance.battleType);

        // only a played project's win is a clear
        var cleared = b.Road.World.Store.Read(() => b.Role.diy.cleared.ToDictionary(c => c.Key, c => c.Value.ToList()));
        Assert.Equal(type == EBattleType.DIYStage ? [1, 2] : [1], cleared[key]);
        if (type != EBattleType.DIYStage) Assert.False(cleared.ContainsKey(project.projectID.ToString(CultureInfo.InvariantCulture)));

        var opened = b.Events.Opened.Count;
        UIManager.Instance!.GetPanel(EPanelID.BattleRecode)!.BgClickEvent();
        b.RunUntil(() => BattleDataMgr.mapInfo == null && Showing(under) && Showing(EPanelID.CopyLevelSelect), "the level list after the battle");
        Assert.Equal(mode, manage.NowType);
        Assert.Contains(EPanelID.CopyLevelSelect, b.Events.Opened.Skip(opened));
        if (type == EBattleType.DIYStage)
        {
            // the list asked for the clears again: stage 3 is next now
            b.Road.RunUntil(() => manage.leveId.Count == 2, "the clears again");
            Assert.Equal([1, 2], manage.leveId.Order());
            Assert.Equal(3, manage.NextStageId(project.stageList));
        }
    }

    /// <summary>The project whose stage 2 is fought: a sample for a player, the one awaiting review for a game master, the maker's own for a test.</summary>
    private static DIYStageProjectModel Project(BattleRoad b, LevelListMode mode)
    {
        if (mode == LevelListMode.CeShi)
        {
            UIDiyStageRequest.GetMyDiy();
            b.Road.RunUntil(() => UIStageBrowserDataMgr.MeAuditDiyProjectModel != null, "the maker's project");
            return UIStageBrowserDataMgr.MeAuditDiyProjectModel!;
        }
        var type = mode == LevelListMode.Examine ? DiyStageListKind.Examine : DiyStageListKind.Newest;
        var wanted = mode == LevelListMode.Examine ? Pending : Sample;
        UIStageBrowserDataMgr.ModelItemDic.Remove(type);
        UIDiyStageRequest.GetBuildingItem((int)type, 1);
        b.Road.RunUntil(() => UIStageBrowserDataMgr.ModelItemDic.ContainsKey(type), "list " + type);
        return UIStageBrowserDataMgr.ModelItemDic[type].Single(p => p.projectID == wanted);
    }
}
