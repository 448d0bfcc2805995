/*
 * Shows one level and hands its row to the card editor when tapped. The handler reads Item at the
 * moment of the click, so it follows each row UpdateItem puts in; if the parent is not the card
 * editor, a tap does nothing.
 */
using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>One level of the drop-down; a tap shows the template at that level.</summary>
public class EditcardSelectPART : GridPartItem
{
    public UILabel? Label;
    public SelectPart? Item;
    private UIEditCardPanel? _editor;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        _editor = parent as UIEditCardPanel;
        Label = go.FindThenScript<UILabel>("Label");
        MyEventListener.Get(go).onClick = _ => _editor?.SelectLv(Item);
    }

    public override void UpdateItem(object? itemData)
    {
        Item = itemData as SelectPart;
        if (Item != null && Label != null) Label.text = "LV. " + Item.level.ToString(CultureInfo.InvariantCulture);
    }
}
