/*
 * Shows one level row and routes a tap on it by host. Binding looks for a card editor in the first
 * init argument and then in the parent, and for a preview host in the first argument only. With a
 * card editor the row goes to SelectLv; otherwise SetEditCardItem applies it to the host's own
 * entry and posts that entry.
 */
using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>One level of the drop-down: the card editor takes the level, any other host tries it on its own entry.</summary>
public class EditCardLevelOption : GridPartItem, IReleasable
{
    public UILabel? Label;
    public TemplateLevelRow? Item;
    public GetEditCardItem? editItem;
    public IEditCardPanel? cardPanel;
    public ILevelPreviewHost? partPanel;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        Label = go.FindThenScript<UILabel>("Label");
        var first = initArgs is { Length: > 0 } ? initArgs[0] : null;
        partPanel = first as ILevelPreviewHost;
        cardPanel = first as IEditCardPanel ?? parent as IEditCardPanel;
        MyEventListener.Get(go).onClick = _ => OnClick();
    }

    private void OnClick()
    {
        if (Item == null) return;
        // The card editor takes precedence, so a host that is both kinds gets SelectLv and its
        // entry is not changed from here.
        if (cardPanel != null) cardPanel.SelectLv(Item);
        else SetEditCardItem();
    }

    public override void UpdateItem(object? itemData)
    {
        Item = itemData as TemplateLevelRow;
        if (Item == null || gameObject == null) return;
        // Object and label are both named from the level: level 5 gives "Lv5" and "LV. 5".
        gameObject.name = "Lv" + Item.level.ToString(CultureInfo.InvariantCulture);
        if (Label != null) Label.text = "LV. " + Item.level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The preview host's entry tried at this row's level, then announced as chosen.</summary>
    public void SetEditCardItem()
    {
        if (Item == null || partPanel?.EditItem is not { } entry) return;
        // Apply works on the host's entry itself, and when it returns false no message is posted,
        // so listeners hear only of levels that took effect.
        if (!CardLevels.Apply(entry, Item)) return;
        MessageCenter.PostMessage(EMessage.EditCard_PitchOnCard, entry);
    }

    public void EditItem(GetEditCardItem cardItem) => editItem = cardItem;

    public void Dispose()
    {
    }
}
