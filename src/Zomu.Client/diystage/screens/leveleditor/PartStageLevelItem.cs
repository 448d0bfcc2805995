/*
 * Binding finds the three buttons and wires them once; each update then stores a stage record,
 * fills the labels from it and shows the buttons that fit the parent list's mode. The button
 * handlers work on the record stored last. They hand it on through shared state, the preset team
 * manager and the current stage of the stage browser, before they send a request or open the level
 * editor.
 */
using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>One stage of a level list: its name, level, id and objective, and the mode's buttons.</summary>
public class PartStageLevelItem : GridPartItem
{
    private UIStageLevelSelectPanel? _list;
    private GameObject? _fight;
    private GameObject? _delete;
    private GameObject? _edit;

    public DIYStageRecord? Diy;
    public long StageId;
    public bool boo;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        _list = parent as UIStageLevelSelectPanel;
        _fight = go.FindCom("FightBtn");
        _delete = go.FindCom("DelBtn");
        _edit = go.FindCom("EditBtn");
        if (_fight != null) MyEventListener.Get(_fight).onClick = _ => OnFight();
        if (_delete != null) MyEventListener.Get(_delete).onClick = _ => OnDelete();
        if (_edit != null) MyEventListener.Get(_edit).onClick = _ => OnEdit();
        // Seeded with the opposite of the list's mode, so the first update is sure to see a
        // difference and set the buttons. With IsLevel true this is false; the first update shows
        // fight, hides delete and edit, and stores true, and later updates skip the switch until
        // the mode changes.
        boo = !(_list?.IsLevel ?? false);
    }

    public override void UpdateItem(object? itemData)
    {
        // Any other item leaves the cell with its former record and labels.
        if (itemData is not PartStageLevelItemRecord vo || gameObject == null) return;
        // a cell is named by its place, so a guide or a script can point at it
        gameObject.name = "Level" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Diy = vo.Vo;
        StageId = vo.StageId;
        Diy.FillShown();
        ProjectCard.SetLabel(gameObject, "LevelName", Language.textLiteral("UI_CopyLeve_LevelName", Diy.stageName));
        ProjectCard.SetLabel(gameObject, "RecommendLV", Language.text("UI_CopyLeve_RecommendLV", Diy.representLevel));
        ProjectCard.SetLabel(gameObject, "ID/IDLabel", Diy.stageId.ToString(CultureInfo.InvariantCulture));
        var map = MapCfgHelper.instance.GetCfg(Diy.mapId);
        ProjectCard.SetLabel(gameObject, "BuilderName", map == null ? string.Empty : BattlePurposeMgr.GetPurposeDes(map));
        ProjectCard.SetLabel(gameObject, "DelBtn/Label", Language.text("UI_Chat_DelBtn"));
        var leve = _list?.IsLevel ?? false;
        if (leve != boo)
        {
            _fight?.SetActive(leve);
            _delete?.SetActive(!leve);
            _edit?.SetActive(!leve);
            boo = leve;
        }
        // Redone on each update, outside the mode check, because it depends on the entry and not
        // on the list.
        if (vo.IsOk) ColorUtil.Colour(_fight);
        else ColorUtil.Gray(_fight, true);
    }

    private void OnFight()
    {
        if (Diy == null || _list == null) return;
        var team = UIPresetTeamMgr.instance;
        team.DiyMapId = Diy.mapId;
        team.plotStr = Diy.plotStr;
        UIStageBrowserDataMgr.NowDiyStageVo = Diy;
        // The mode picks both the battle type and the request: CeShi sends the stage's own id
        // alone, the other two send the entry's StageId with it.
        switch (_list.IsHide)
        {
            case LevelListMode.CeShi:
                team.battleType = EBattleType.MyDiyStage;
                UIDiyStageRequest.CeShiMyDiyLevel(Diy.stageId);
                break;
            case LevelListMode.AllHide:
                team.battleType = EBattleType.DIYStage;
                UIDiyStageRequest.ChallengeSubmitDiyLevel(StageId, Diy.stageId);
                break;
            case LevelListMode.Examine:
                team.battleType = EBattleType.DIYStage1;
                UIDiyStageRequest.NotChallengeSubmitDiyLevel(StageId, Diy.stageId);
                break;
        }
    }

    private void OnDelete()
    {
        // The local keeps the stage that was asked about, so a cell redrawn while the dialog is
        // open does not change what gets deleted.
        if (Diy is not { } stage) return;
        UIDialog.ShowTwoBtn(Language.text("UI_Delete_CopyLevel"), "ui_yes", "ui_no", () => UIDiyStageRequest.DelLevel(stage.stageId), null, 0, false);
    }

    private void OnEdit()
    {
        // Must be set before the message: the level editor reads its stage from here when shown
        // and closes again if there is none.
        UIStageBrowserDataMgr.NowDiyStageVo = Diy;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.EditLevel);
    }
}
