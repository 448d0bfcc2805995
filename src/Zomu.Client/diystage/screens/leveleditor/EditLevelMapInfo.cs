namespace Zomu.Client.Diystage;

/// <summary>The level editor's map information: the chosen map's objective and a minimap of its passability, a line per map row.</summary>
public sealed class EditLevelMapInfo
{
    public const string CellView = "UI_Battle/PopUp/PART_minimap";

    public UILabel? Label;
    public UIGrid? miniGrid;
    public GameObject? PART_minimap;
    public IReadOnlyList<GridInfo> passageList = Array.Empty<GridInfo>();
    public readonly List<GameObject> goList = new();

    public EditLevelMapInfo(GameObject? view)
    {
        Label = view.FindThenScript<UILabel>("BattlePurpose/Label");
        miniGrid = view.FindThenScript<UIGrid>("MiniMap/Panel/Grid");
        PART_minimap = AssetMgr.LoadUIPrefab(CellView);
        if (PART_minimap == null) OutLog.LogError("level editor: the minimap cell \"" + CellView + "\" is missing; the minimap stays empty", Environment.StackTrace);
    }

    /// <summary>
    /// Cells are made as a bigger map needs them and kept for the next one; a smaller map hides the rest. Nothing
    /// stands on the map here, so the cells show the ground alone.
    /// </summary>
    public void UpData(MapCfg cfg)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        if (Label != null) Label.text = BattlePurposeMgr.GetPurposeDes(cfg);
        if (miniGrid == null) return;
        var range = cfg.GetMapRange();
        miniGrid.maxPerLine = range.Count > 1 ? range[1] : 0;
        passageList = cfg.Gridcfg();
        if (PART_minimap != null)
        {
            while (goList.Count < passageList.Count) goList.Add(GameObjectUtil.AddChild(miniGrid.gameObject, PART_minimap));
        }
        for (var i = 0; i < goList.Count; i++)
        {
            var cell = goList[i];
            if (i >= passageList.Count)
            {
                cell.SetActive(false);
                continue;
            }
            cell.SetActive(true);
            cell.FindCom("Character")?.SetActive(false);
            if (cell.GetComponent<UISprite>() is { } ground) ground.spriteName = BattleMapUtil.GetMiniMapBg(passageList[i].Attribute());
        }
        miniGrid.Reposition();
    }
}
