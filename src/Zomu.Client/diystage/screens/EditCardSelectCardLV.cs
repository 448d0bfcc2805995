/*
 * Fills a drop-down with the levels of the template behind the entry last given to UpdateView, and
 * labels its button with the current level. The base constructor runs binding and wiring, so the
 * list starts closed and the button only toggles it; a tap on a level is handled by the row
 * itself. HideView disposes the grid of rows.
 */
using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>The levels that exist for the shown template, as a drop-down; a chosen level shows its row.</summary>
public sealed class EditCardSelectCardLV : UiEditCardBaseView
{
    public const string RowView = "UI_Building/PART_LV";

    public UILabel? SelectLvLabel;
    public GameObject? DropDown;
    public GetEditCardItem? CrdItem;
    public bool boo;
    public UIItemGrid<EditcardSelectPART>? SelectLv;

    public EditCardSelectCardLV(GameObject go, UIEditCardPanel? panel) : base(go, panel)
    {
    }

    public override void OnBindPanelElements()
    {
        SelectLvLabel = go.FindThenScript<UILabel>("SelectLvLabel");
        DropDown = go.FindCom("Drop-downMenu");
        if (DropDown?.FindCom("Panel/Grid") is { } grid) SelectLv = new UIItemGrid<EditcardSelectPART>(grid, RowView, DropDown.FindThenScript<UIScrollView>("Panel"), Panel);
        DropDown?.SetActive(false);
    }

    public override void AddDelegate() => Click("SBtn", Toggle);

    private void Toggle()
    {
        if (DropDown == null) return;
        // boo holds the last state set here. A mismatch means other code switched the object, so
        // the else branch closes it and brings both back in step: with boo true and the object
        // already hidden, one click only resets boo and the next one opens the list.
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
        if (ob is not GetEditCardItem entry) return;
        CrdItem = entry;
        // A saved character reaches its template through GetMonSter, other entries carry it
        // directly. Without a template the label and rows stay as they were, though CrdItem is
        // already replaced.
        var template = entry.TapType == EditBuildTapType.My ? entry.DiyCharaModel?.GetMonSter() : entry.Monstercfg;
        if (template == null) return;
        if (SelectLvLabel != null) SelectLvLabel.text = "LV. " + template.level.ToString(CultureInfo.InvariantCulture);
        var rows = new List<object?>();
        foreach (var level in template.LeveList) rows.Add(new SelectPart(template.baseId, level));
        SelectLv?.UpdateList(rows, true);
    }

    public override void HideView() => SelectLv?.Dispose();
}
