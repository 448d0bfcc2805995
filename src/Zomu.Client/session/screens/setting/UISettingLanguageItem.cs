/*
 * Shows one language's description and colours the row by whether it is the current one; the
 * system tab makes the rows and handles their clicks.
 */
namespace Zomu.Client.Session;

/// <summary>One row of the settings screen's language drop-down.</summary>
public sealed class UISettingLanguageItem
{
    public readonly GameObject go;
    public LanguageTypeCfg? curCfg;
    public readonly UILabel? Text;

    public UISettingLanguageItem(GameObject go)
    {
        this.go = go;
        Text = go.FindThenScript<UILabel>("Label");
    }

    public void Show(LanguageTypeCfg row, bool current)
    {
        // Kept because the click handler reads the language id from here.
        curCfg = row;
        go.SetActive(true);
        if (Text != null) Text.text = row.description;
        if (current) ColorUtil.Colour(go);
        else ColorUtil.Gray(go, false);
    }
}
