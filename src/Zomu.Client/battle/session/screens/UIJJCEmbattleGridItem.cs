/*
 * Shows drop-target frames on a formation cell by listening for the arena's drag messages from
 * Start until OnDestroy, with the cell's own child count deciding the frame.
 */
namespace Zomu.Client.Battle.Session;

/// <summary>A fixed cell of the arena formation screen: clear, and while a card is dragged blue when empty or red when taken.</summary>
public sealed class UIJJCEmbattleGridItem : Behaviour
{
    public UISprite? gridSprite;

    /// <summary>
    /// Held in a field so that OnDestroy unregisters the same delegate instance that Start
    /// registered.
    /// </summary>
    private readonly Handler _onStart;
    private readonly Handler _onEnd;

    public UIJJCEmbattleGridItem()
    {
        _onStart = OnDragStart;
        _onEnd = OnDragEnd;
    }

    public override void Start()
    {
        // A sprite assigned beforehand is kept; with none found, both handlers do nothing.
        gridSprite ??= gameObject.GetComponent<UISprite>();
        if (gridSprite != null) gridSprite.spriteName = string.Empty;
        MessageCenter.AddMessage(EMessage.JJC_Drag_Start, _onStart);
        MessageCenter.AddMessage(EMessage.JJC_Drag_End, _onEnd);
    }

    public override void OnDestroy()
    {
        MessageCenter.RemoveMessage(EMessage.JJC_Drag_Start, _onStart);
        MessageCenter.RemoveMessage(EMessage.JJC_Drag_End, _onEnd);
    }

    private void OnDragStart()
    {
        // Counted once per start message: 0 children gives EmptyFrame, 1 or more TakenFrame.
        if (gridSprite != null) gridSprite.spriteName = transform.childCount > 0 ? UIJJcBattleBUZhMapItem.TakenFrame : UIJJcBattleBUZhMapItem.EmptyFrame;
    }

    private void OnDragEnd()
    {
        if (gridSprite != null) gridSprite.spriteName = string.Empty;
    }
}
