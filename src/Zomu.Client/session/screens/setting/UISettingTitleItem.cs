/*
 * Draws one owned title and keeps its mark in step with the panel's single choice. The panel calls
 * Show with a row and then sets IsSelected, while a touch flips it. Unlike a portrait, a title can
 * be deselected, leaving the panel with none.
 */
namespace Zomu.Client.Session;

/// <summary>A title cell of the title panel; a touch on the selected one takes the selection off.</summary>
public sealed class UISettingTitleItem
{
    public readonly UISettingChangeIconPanel parentPanel;
    public TitleIconCfg? CurCfg;
    public readonly GameObject go;
    public readonly UITexture? BoxIcon;
    public readonly UILabel? iconName;
    public readonly GameObject? select;
    private bool _selected;

    public UISettingTitleItem(UISettingChangeIconPanel parent, GameObject go)
    {
        parentPanel = parent;
        this.go = go;
        BoxIcon = go.FindThenScript<UITexture>("BoxIcon");
        iconName = go.FindThenScript<UILabel>("Label");
        select = go.FindCom("select");
        select?.SetActive(false);
        MyEventListener.Get(go).onClick = _ => IsSelected = !IsSelected;
    }

    public bool IsSelected
    {
        get => _selected;
        set
        {
            // Set before the panel is told, so that when the panel's setter looks at this cell it
            // sees the new state and does not unmark it a second time.
            _selected = value;
            select?.SetActive(value);
            // A cell losing its mark clears the panel's choice only while that choice is still
            // itself; when another title has replaced it, the new one stays.
            if (value) parentPanel.TitleOnSelect = this;
            else if (parentPanel.TitleOnSelect == this) parentPanel.TitleOnSelect = null;
        }
    }

    public void Show(TitleIconCfg row)
    {
        CurCfg = row;
        go.SetActive(true);
        if (BoxIcon != null) BoxIcon.mainTexture = AssetMgr.LoadTexture(row.icon);
        if (iconName != null) iconName.text = row.name;
    }
}
