/*
 * Pairs a cell's view with its config row and keeps the selection single together with the
 * parent's onSelect setter.
 */
namespace Zomu.Client.Session;

/// <summary>One head icon cell of the role creation screen; a click selects it.</summary>
public sealed class UICreateRoleHeadItem : IReleasable
{
    public readonly GameObject go;
    public readonly UITexture? PlayerIcon;
    public readonly GameObject? Selected;
    public readonly UICreateRolePanel parent;
    public HeadIconCfg? curCfg;

    public UICreateRoleHeadItem(GameObject go, UICreateRolePanel parent)
    {
        this.go = go;
        this.parent = parent;
        PlayerIcon = go.FindThenScript<UITexture>("PlayerIcon");
        Selected = go.FindCom("Selected");
        Selected?.SetActive(false);
        MyEventListener.Get(go).onClick = _ => IsSelect = true;
    }

    public bool IsSelect
    {
        get => Selected != null && Selected.activeSelf;
        set
        {
            // Clicking B while A is selected marks B and sets parent.onSelect, whose setter then
            // sets A's IsSelect to false. That false only hides A's mark and does not touch the
            // parent, which ends the chain.
            Selected?.SetActive(value);
            if (value) parent.onSelect = this;
        }
    }

    public void UpdateItem(HeadIconCfg cfg)
    {
        curCfg = cfg;
        if (PlayerIcon != null) PlayerIcon.mainTexture = AssetMgr.LoadIcon(cfg.icon);
    }

    public void Dispose()
    {
        // Lets go of the icon texture only; the cell's object is not destroyed here.
        if (PlayerIcon != null) PlayerIcon.mainTexture = null;
    }
}
