namespace Zomu.Client.Arena;

/// <summary>A fixed cell of the arena formation screen: clear, and while a card is dragged blue when empty or red when taken.</summary>
public sealed class UIArenaFormationGridItem : FormationDragCell
{
    public UISprite? gridSprite;

    public override void Start()
    {
        gridSprite ??= gameObject.GetComponent<UISprite>();
        if (gridSprite != null) gridSprite.spriteName = string.Empty;
        base.Start();
    }

    protected override void OnDragStart()
    {
        if (gridSprite != null) gridSprite.spriteName = transform.childCount > 0 ? UIMapFormationCellItem.TakenFrame : UIMapFormationCellItem.EmptyFrame;
    }

    protected override void OnDragEnd()
    {
        if (gridSprite != null) gridSprite.spriteName = string.Empty;
    }
}
