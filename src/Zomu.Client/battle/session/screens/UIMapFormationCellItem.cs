namespace Zomu.Client.Battle.Session;

/// <summary>
/// One cell of the map formation screen: a start cell (blue when empty, red when it holds a card while a card is
/// dragged), an enemy start cell, or a map cell showing its terrain.
/// </summary>
public sealed class UIMapFormationCellItem : FormationDragCell
{
    public const string EmptyFrame = "选出场位置-蓝框";
    public const string TakenFrame = "选出场位置-红框";

    public UISprite? gridSprite;
    public FormationGridCell? ItemType;

    public override void Awake() => gridSprite ??= gameObject.GetComponent<UISprite>();

    public void UpItem(FormationGridCell type)
    {
        ArgumentNullException.ThrowIfNull(type);
        ItemType = type;
        gridSprite ??= gameObject.GetComponent<UISprite>();
        if (gridSprite != null) gridSprite.spriteName = type.GetSprites();
        if (type.type == MapItemType.PlayerBZh) gameObject.name = FormationItemDrag.PARENT_NAME + type.KeBuIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public bool IsType() => ItemType?.type == MapItemType.PlayerBZh;

    protected override void OnDragStart()
    {
        if (!IsType() || gridSprite == null) return;
        gridSprite.spriteName = transform.childCount > 0 ? TakenFrame : EmptyFrame;
    }

    protected override void OnDragEnd()
    {
        if (IsType() && gridSprite != null && ItemType != null) gridSprite.spriteName = ItemType.GetSprites();
    }
}
