namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The battle menu's map tab: the battle's objective, a minimap of the whole grid with a marker on every occupied
/// cell, and the exit (give up, or end a replay). The exit and the cells are fixed when the menu is built; the markers
/// follow the battle each time the tab shows.
/// </summary>
public sealed class UIBattleMenuMap : TabBase
{
    public const string CellView = "UI_Battle/PopUp/PART_minimap";

    public UILabel? battlePurpose;
    public readonly List<GameObject> goList = new();
    public UIGrid? miniGrid;
    public GameObject? PART_minimap;
    public UILabel? exitBtnLabel;
    public List<GridInfo> passageList = new();
    public GameObject? exitBtn;

    public UIBattleMenuMap(GameObject? view)
        : base(view)
    {
        var go = view;
        exitBtn = go?.FindCom("ExitBtn");
        exitBtnLabel = go.FindThenScript<UILabel>("ExitBtn/Label");
        if (exitBtnLabel != null) exitBtnLabel.text = Language.text(ReplayBattleMgr.replay ? "battle_end_replay" : "battle_admit_defeat");
        exitBtn?.SetActive(ExitShown());
        PART_minimap = AssetMgr.LoadUIPrefab(CellView);
        if (PART_minimap == null) OutLog.LogError("battle menu: the minimap cell \"" + CellView + "\" is missing; the minimap stays empty", Environment.StackTrace);
        battlePurpose = go.FindThenScript<UILabel>("BattlePurpose/Label");
        miniGrid = go.FindThenScript<UIGrid>("MiniMap/Panel/Grid");
        if (exitBtn != null) MyEventListener.Get(exitBtn).onClick = _ => OnExitBtnClick();
        var map = BattleDataMgr.mapInfo;
        if (miniGrid != null) miniGrid.maxPerLine = map?.height ?? 0;
        if (battlePurpose != null && map?.mapCfg is { } cfg) battlePurpose.text = BattlePurposeMgr.GetPurposeDes(cfg);
        passageList = map?.passageCfg?.passtable ?? new List<GridInfo>();
        if (PART_minimap == null || miniGrid == null) return;
        while (goList.Count < passageList.Count) goList.Add(GameObjectUtil.AddChild(miniGrid.gameObject, PART_minimap));
    }

    /// <summary>
    /// Giving up is open once the main line is cleared past the level the rules name; in a team copy it is the
    /// co-op leader's alone, whatever the progress.
    /// </summary>
    public static bool ExitShown() =>
        BattleDataMgr.IsTeamCopy() ? BattleDataMgr.IsDuiZhang : WorldRule.battle_to_level_Exit < StoryProgressMgr.nextPassMainId;

    public override void Show()
    {
        base.Show();
        UpdateCourse();
    }

    /// <summary>Every cell of the table filled from the battle as it stands; cells past the table's end are put away.</summary>
    public void UpdateCourse()
    {
        for (var i = 0; i < goList.Count; i++)
        {
            var cell = goList[i];
            if (i < passageList.Count)
            {
                cell.SetActive(true);
                UpdateMinimapGrid(cell, passageList[i], i);
            }
            else
            {
                cell.SetActive(false);
            }
        }
        miniGrid?.Reposition();
    }

    /// <summary>One cell: the marker of the living actor standing there, if any, over the terrain's sprite.</summary>
    public static void UpdateMinimapGrid(GameObject go, GridInfo gridInfo, int index)
    {
        ArgumentNullException.ThrowIfNull(go);
        ArgumentNullException.ThrowIfNull(gridInfo);
        var node = BattleDataMgr.mapInfo?.GetIndexToNode(index) ?? System.Numerics.Vector2.Zero;
        var actor = BattleActorMgr.instance.GetPositionTarget((int)node.X, (int)node.Y);
        var character = go.FindCom("Character");
        if (actor?.actorInfo is { } info)
        {
            character?.SetActive(true);
            if (character?.GetComponent<UISprite>() is { } marker) marker.spriteName = BattleMapUtil.GetActorTypeIcon(info);
        }
        else
        {
            character?.SetActive(false);
        }
        if (go.GetComponent<UISprite>() is { } terrain) terrain.spriteName = BattleMapUtil.GetMiniMapBg(gridInfo.Attribute());
    }

    /// <summary>Outside a replay, a confirmation before giving up; in one, the replay jumps to its end at once.</summary>
    public void OnExitBtnClick()
    {
        if (ReplayBattleMgr.replay)
        {
            ReplayBattleMgr.instance.EndPlay();
            MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.BattleBackMenu);
            return;
        }
        var arena = BattleDataMgr.mapInfo?.battleType is EBattleType.JJC or EBattleType.RANK_ARENA;
        UIDialog.ShowTwoBtn(Language.text(arena ? "battle_jjc_affirm_giveUp" : "battle_fb_affirm_giveUp"), OnGiveUp, null);
    }

    /// <summary>The menu goes and the surrender of our group goes out; the server's end push leads to the result screens.</summary>
    public static void OnGiveUp()
    {
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.BattleBackMenu);
        BattleRequest.Surrender(BattleDataMgr.mapInfo?.GetOurGroupId() ?? 0);
    }
}
