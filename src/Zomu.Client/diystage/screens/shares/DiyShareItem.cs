/*
 * Reuses the level list's cell to offer one stage for sharing. Binding hides the delete and fight
 * buttons and turns the edit button into the share button; UpdateItem fills the labels and colours
 * that button by IsOk. OnShare checks the same flag at tap time, so a greyed button also sends
 * nothing.
 */
using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>One stage of the share list: the level list's cell with its one button turned into a share button.</summary>
public class DiyShareItem : GridPartItem
{
    private GameObject? _share;

    public PartStageLevelItemRecord? data;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        go.FindCom("DelBtn")?.SetActive(false);
        go.FindCom("FightBtn")?.SetActive(false);
        _share = go.FindCom("EditBtn");
        if (_share == null) return;
        _share.SetActive(true);
        MyEventListener.Get(_share).onClick = _ => OnShare();
    }

    public override void UpdateItem(object? itemData)
    {
        // An unsuitable item returns before data changes, so the cell keeps its previous stage and
        // labels.
        if (itemData is not PartStageLevelItemRecord vo || gameObject == null) return;
        data = vo;
        gameObject.name = "Level" + index.ToString(CultureInfo.InvariantCulture);
        var stage = vo.Vo;
        // Called before any label is set, because the labels below read the stage's fields.
        stage.FillShown();
        ProjectCard.SetLabel(gameObject, "EditBtn/Label", Language.text("UI_JJC_luxiang2"));
        ProjectCard.SetLabel(gameObject, "LevelName", Language.textLiteral("UI_CopyLeve_LevelName", stage.stageName));
        ProjectCard.SetLabel(gameObject, "RecommendLV", Language.text("UI_CopyLeve_RecommendLV", stage.representLevel));
        ProjectCard.SetLabel(gameObject, "ID/IDLabel", stage.stageId.ToString(CultureInfo.InvariantCulture));
        var map = MapCfgHelper.instance.GetCfg(stage.mapId);
        // A stage whose map has no configuration row gets an empty label instead of a failed
        // lookup.
        ProjectCard.SetLabel(gameObject, "BuilderName", map == null ? string.Empty : BattlePurposeMgr.GetPurposeDes(map));
        if (vo.IsOk) ColorUtil.Colour(_share);
        else ColorUtil.Gray(_share, true);
    }

    private void OnShare()
    {
        if (data is not { IsOk: true } vo) return;
        // The record's StageId carries the project's id, as DiySharePanel.Cells sets it, and
        // Vo.stageId the stage's own: stage 3 of project 7 sends (7, 3).
        UIDiyStageRequest.ShareDiyLevel(vo.StageId, vo.Vo.stageId);
    }
}
