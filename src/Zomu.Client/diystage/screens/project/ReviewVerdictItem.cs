/*
 * Shows one review verdict per cell and writes the tapped row's id into the level panel's
 * LanguageId. Binding keeps the panel and installs the handler; UpdateItem later swaps the row,
 * which the handler reads only when tapped.
 */
namespace Zomu.Client.Diystage;

/// <summary>One verdict of the review list; a tap makes it the verdict the button sends.</summary>
public class ReviewVerdictItem : GridPartItem
{
    private UIStageLevelSelectPanel? _list;
    private DiyExamineCfg? _row;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        _list = parent as UIStageLevelSelectPanel;
        MyEventListener.Get(go).onClick = _ =>
        {
            if (_list != null && _row != null) _list.LanguageId = _row.id;
        };
    }

    public override void UpdateItem(object? itemData)
    {
        if (gameObject != null) gameObject.name = "Verdict" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A failed cast clears _row, so a tap cannot select the row shown before.
        _row = itemData as DiyExamineCfg;
        if (_row != null && gameObject != null) ProjectCard.SetLabel(gameObject, "OrderName", Language.text(_row.examine));
    }
}
