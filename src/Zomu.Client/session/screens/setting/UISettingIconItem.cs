/*
 * Draws one portrait and keeps its selection mark in step with the panel's single choice. The
 * panel reuses a cell by calling Show with either a row or a card, then sets IsSelected. A touch
 * sets IsSelected too, so both ways go through the same setter.
 */
namespace Zomu.Client.Session;

/// <summary>A portrait cell of the portrait panel: a configured portrait or one of the player's cards.</summary>
public sealed class UISettingIconItem : IReleasable
{
    public readonly UISettingChangeIconPanel parentPanel;
    public HeadIconCfg? CurCfg;
    public PlayerCardRecord? card;
    public readonly GameObject go;
    public readonly UITexture? IconTexture;
    public readonly GameObject? select;
    private bool _selected;

    public UISettingIconItem(UISettingChangeIconPanel parent, GameObject go)
    {
        parentPanel = parent;
        this.go = go;
        IconTexture = go.FindThenScript<UITexture>("IconTexture");
        select = go.FindCom("select");
        select?.SetActive(false);
        MyEventListener.Get(go).onClick = _ => IsSelected = true;
    }

    /// <summary>The portrait's icon name: the row's, else the card's.</summary>
    public string IconName => CurCfg?.icon ?? card?.cfg?.icon ?? string.Empty;

    public bool IsSelected
    {
        get => _selected;
        set
        {
            _selected = value;
            select?.SetActive(value);
            // With A selected and B touched, B marks itself and becomes the panel's choice; the
            // panel then unmarks A, and A finds B stored there and leaves it alone.
            if (value) parentPanel.IconOnSelect = this;
            else if (parentPanel.IconOnSelect == this) parentPanel.IconOnSelect = null;
        }
    }

    public void Show(HeadIconCfg? row, PlayerCardRecord? cardVo)
    {
        CurCfg = row;
        card = cardVo;
        go.SetActive(true);
        // An empty name clears the texture, so a reused cell does not keep its former picture.
        if (IconTexture != null) IconTexture.mainTexture = IconName.Length == 0 ? null : AssetMgr.LoadIcon(IconName);
    }

    public void Dispose()
    {
        if (IconTexture != null) IconTexture.mainTexture = null;
    }
}
