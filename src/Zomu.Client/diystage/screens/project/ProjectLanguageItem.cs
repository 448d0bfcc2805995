/*
 * Shows one language sign per cell and passes a tap back to the project editor. The grid binds the
 * cell once with its panel, then UpdateItem supplies the row; the click handler reads that row at
 * tap time, so a refilled cell selects its current language.
 */
namespace Zomu.Client.Diystage;

/// <summary>One language of the project editor's list; a tap makes its sign the project's.</summary>
public class ProjectLanguageItem : GridPartItem
{
    private UIEditStageInfoPanel? _editor;
    private UISprite? _sign;
    private LanguageTypeCfg? _row;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        _editor = parent as UIEditStageInfoPanel;
        _sign = go.GetComponent<UISprite>() ?? go.FindThenScript<UISprite>("Sprite");
        MyEventListener.Get(go).onClick = _ =>
        {
            if (_row != null) _editor?.SetLanguageSprite(_row.icon);
        };
    }

    public override void UpdateItem(object? itemData)
    {
        if (gameObject != null) gameObject.name = "Language" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // An item of another type leaves _row null, so taps do nothing and the previous sprite
        // stays.
        _row = itemData as LanguageTypeCfg;
        if (_row != null && _sign != null) _sign.spriteName = _row.icon;
    }
}
