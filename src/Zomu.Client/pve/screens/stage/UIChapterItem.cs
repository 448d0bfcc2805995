/*
 * Draws one branch type's tab and lets the player select it. The selection is not held in the tab
 * but in StoryProgressMgr.CurrentBranchType, which the tabs share. A click writes it and posts
 * Copy_Branch_OnSelect, on which the branch panel redraws its stages and calls RefreshState on its
 * tabs.
 */
namespace Zomu.Client.Pve;

/// <summary>A branch type's tab: its picture and name, a lock with its opening level, and the mark of the selected type.</summary>
public sealed class UIChapterItem : GridPartItem, IReleasable
{
    public StageBranchTypeCfg? CurCfg;
    public GameObject? Selected;
    public UITexture? Texture;
    public UILabel? Title;
    public GameObject? Lock;
    public UILabel? LockLevel;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        ViewText.Localise(go);
        // The paths below are relative to Normal, or to the cell itself when it has no such child.
        var normal = go.FindCom("Normal") ?? go;
        Selected = normal.FindCom("Selected");
        Texture = normal.FindThenScript<UITexture>("Texture");
        Title = normal.FindThenScript<UILabel>("Title");
        Lock = normal.FindCom("Lock");
        LockLevel = normal.FindThenScript<UILabel>("Lock/LockLevel");
        MyEventListener.Get(go).onClick = _ => OnClick();
    }

    public override void UpdateItem(object? itemData)
    {
        // Data of another type leaves the tab showing its previous row.
        if (itemData is not StageBranchTypeCfg row) return;
        CurCfg = row;
        if (Title != null) Title.text = row.evolveName;
        if (Texture != null) Texture.mainTexture = AssetMgr.LoadTexture(row.icon);
        Lock?.SetActive(!IsOpen(row));
        if (LockLevel != null) LockLevel.text = Language.text("ui_copyBranch_unlockLevel", row.unlock);
        RefreshState();
    }

    public void RefreshState() => Selected?.SetActive(CurCfg != null && StoryProgressMgr.CurrentBranchType == CurCfg.evolve);

    public void OnClick()
    {
        // An empty, locked or already selected tab ignores the click, so no redraw is posted for
        // it.
        if (CurCfg is not { } row || !IsOpen(row) || StoryProgressMgr.CurrentBranchType == row.evolve) return;
        // Must be set before the message goes out, because the panel's RefreshBranch reads it to
        // pick the stages.
        StoryProgressMgr.CurrentBranchType = row.evolve;
        MessageCenter.PostMessage(EMessage.Copy_Branch_OnSelect);
    }

    /// <summary>
    /// Without player data the level counts as 0, so a type with unlock 1 is then locked.
    /// </summary>
    public static bool IsOpen(StageBranchTypeCfg row) => (PlayerData.playerVo?.level ?? 0) >= row.unlock;

    public void Dispose()
    {
        if (EngineObject.IsAlive(Texture)) Texture!.mainTexture = null;
    }
}
