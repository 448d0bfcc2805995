namespace Zomu.Client.Battle.Session;

/// <summary>
/// A formation cell that lights up while a card is dragged: it hears the drag's start and end from its first frame
/// until it is destroyed.
/// </summary>
public abstract class FormationDragCell : Behaviour
{
    private readonly Handler _onStart;
    private readonly Handler _onEnd;

    protected FormationDragCell()
    {
        _onStart = OnDragStart;
        _onEnd = OnDragEnd;
    }

    public override void Start()
    {
        MessageCenter.AddMessage(EMessage.JJC_Drag_Start, _onStart);
        MessageCenter.AddMessage(EMessage.JJC_Drag_End, _onEnd);
    }

    public override void OnDestroy()
    {
        MessageCenter.RemoveMessage(EMessage.JJC_Drag_Start, _onStart);
        MessageCenter.RemoveMessage(EMessage.JJC_Drag_End, _onEnd);
    }

    /// <summary>A card is lifted: an empty cell shows it may take it, a taken one that it may not.</summary>
    protected abstract void OnDragStart();

    protected abstract void OnDragEnd();
}
