using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>One map of the level editor's chooser: its icon and name; a touch marks it and moves the stage onto it.</summary>
public class EditLevelBuildCard : GridPartItem
{
    public GameObject? Selected;
    public UITexture? Texture;
    public UILabel? NameLabel;
    public MapCfg? mapcfg;
    public UIEditLevelPanel? panel;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        panel = parent as UIEditLevelPanel;
        Selected = go.FindCom("Selected");
        Selected?.SetActive(false);
        Texture = go.FindThenScript<UITexture>("Texture");
        NameLabel = go.FindThenScript<UILabel>("NameLabel");
        // the cell view is the character picker's too; a map has no side mark or boss badge
        go.FindCom("ableconctrl")?.SetActive(false);
        go.FindCom("isboss")?.SetActive(false);
        MyEventListener.Get(go).onClick = _ => OnTouch();
    }

    public override void UpdateItem(object? itemData)
    {
        mapcfg = itemData as MapCfg;
        if (mapcfg == null || gameObject == null) return;
        // a cell is named by its map, so a script can point at it
        gameObject.name = "Map" + mapcfg.id.ToString(CultureInfo.InvariantCulture);
        IsSelected(false);
        if (Texture != null) Texture.mainTexture = BattleResCache.LoadIcon(mapcfg.icon);
        if (NameLabel != null) NameLabel.text = mapcfg.name;
    }

    public void IsSelected(bool shown) => Selected?.SetActive(shown);

    private void OnTouch()
    {
        if (panel == null || mapcfg == null) return;
        panel.BuildCard = this;
    }
}
