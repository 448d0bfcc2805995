/*
 * Draws one applicant in the officers' list and sends the officer's answer. UpdateItem stores the
 * record and fills the widgets, and both buttons lead to Answer, which sends the stored player's
 * id with yes or no. The cell does not change itself after an answer; UIGuildManagerPanel redraws
 * the list when the applications are refreshed.
 */
namespace Zomu.Client.Guild;

/// <summary>One applicant: head, name and level, with the refuse and agree buttons.</summary>
public sealed class UIGuildApplyItem : GridPartItem, IReleasable
{
    public OtherPlayerRecord? curData;
    public UITexture? HeadIcon;
    public UILabel? NameLabel;
    public UILabel? LevelLabel;
    public GameObject? Btn_Refuse;
    public GameObject? Btn_Agree;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        HeadIcon = go.FindThenScript<UITexture>("HeadIcon");
        NameLabel = go.FindThenScript<UILabel>("Name");
        LevelLabel = go.FindThenScript<UILabel>("Level");
        Btn_Refuse = go.FindCom("Btn_Refuse");
        Btn_Agree = go.FindCom("Btn_Agree");
        if (Btn_Refuse != null) MyEventListener.Get(Btn_Refuse).onClick = _ => Answer(false);
        if (Btn_Agree != null) MyEventListener.Get(Btn_Agree).onClick = _ => Answer(true);
    }

    public override void UpdateItem(object? itemData)
    {
        curData = itemData as OtherPlayerRecord;
        if (curData == null) return;
        if (HeadIcon != null)
        {
            // Assigning null for an unusable name also clears the head of the applicant this cell
            // showed before.
            HeadIcon.mainTexture = UIPlayerFaceItem.IsIconName(curData.icon) ? AssetMgr.LoadIcon(curData.icon!) : null;
            // An applicant with no icon set is left empty without a warning; only a name that is
            // set but yields no texture is logged.
            if (HeadIcon.mainTexture == null && !string.IsNullOrEmpty(curData.icon)) OutLog.LogWarning($"applications: {curData.playerId}'s head is no icon name; shown empty");
        }
        if (NameLabel != null) NameLabel.text = LabelTextUtil.Name(curData.name);
        if (LevelLabel != null) LevelLabel.text = UIGuildUtil.GetBuildLv(curData.level);
    }

    private void Answer(bool accept)
    {
        if (curData != null) UIGuildRequest.AcceptApply(curData.playerId, accept);
    }

    public void Dispose()
    {
        // Drops the cell's hold on the texture, and clearing curData leaves the buttons with no
        // one to answer.
        if (HeadIcon != null) HeadIcon.mainTexture = null;
        curData = null;
    }
}
