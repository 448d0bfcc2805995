/*
 * Shows the template's level as a label and fills a grid with one row per entry of its level list.
 * The constructor binds the label, drop-down and grid by their paths under the root; UpdateView
 * then supplies the data, while a click on SBtn goes to Toggle. Filling the rows leaves the
 * drop-down open or closed as it was.
 */
using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>The level drop-down of the card editor: the levels that exist for the template shown.</summary>
public class EditCardSelectCardLV : UiEditCardBaseView
{
    public const string RowView = "UI_Building/PART_LV";

    public UILabel? SelectLvLabel;
    public GameObject? DropDown;
    public GetEditCardItem? CrdItem;
    public bool boo;
    public UIItemGrid<EditCardLevelOption>? SelectLv;
    private readonly UIBasePanel? _host;

    public EditCardSelectCardLV(GameObject root, IEditCardPanel? panel, UIBasePanel? host = null)
        : base(root, panel)
    {
        // Set before Build, because OnBindPanelElements hands it to the grid.
        _host = host ?? panel as UIBasePanel;
        Build();
    }

    public override void OnBindPanelElements()
    {
        SelectLvLabel = go.FindThenScript<UILabel>("SelectLvLabel");
        DropDown = go.FindCom("Drop-downMenu");
        if (DropDown?.FindCom("Panel/Grid") is { } grid)
        {
            SelectLv = new UIItemGrid<EditCardLevelOption>(grid, RowView, DropDown.FindThenScript<UIScrollView>("Panel"), _host);
            if (Panel != null) SelectLv.SetInitArgs([Panel]);
        }
    }

    public override void AddDelegate()
    {
        if (go.FindCom("SBtn") is { } button) MyEventListener.Get(button).onClick = _ => Toggle();
    }

    /// <summary>Opens or closes when the flag and the drop-down agree; when something else closed or opened it, closes.</summary>
    public void Toggle()
    {
        if (DropDown == null) return;
        // If boo is true but the drop-down was hidden elsewhere, this click only sets boo back to
        // false; the next one finds both false and opens it.
        if (boo == DropDown.activeSelf)
        {
            boo = !boo;
            DropDown.SetActive(boo);
        }
        else
        {
            DropDown.SetActive(false);
            boo = false;
        }
    }

    public override void UpdateView(object? ob)
    {
        if (ob is not GetEditCardItem item) return;
        CrdItem = item;
        var template = item.Template();
        // CrdItem has already changed here, yet the label and rows keep their previous content.
        if (template == null) return;
        if (SelectLvLabel != null) SelectLvLabel.text = "LV. " + template.level.ToString(CultureInfo.InvariantCulture);
        var rows = new List<object?>();
        foreach (var level in template.LeveList) rows.Add(new TemplateLevelRow(template.baseId, level));
        SelectLv?.UpdateList(rows, true);
    }

    public override void HideView() => SelectLv?.Dispose();
}
