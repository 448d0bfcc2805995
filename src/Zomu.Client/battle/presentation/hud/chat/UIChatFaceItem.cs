namespace Zomu.Client.Battle.Presentation;

/// <summary>One entry of the expression list: the line and its icon; a tap sends the expression for our side.</summary>
public sealed class UIChatFaceItem : Behaviour
{
    public UILabel? label;
    public UISprite? sprite;

    private bool _bound;

    /// <summary>The expression shown.</summary>
    public ExpressionCfg? cfg { get; private set; }

    public override void Awake() => Bind();

    private void Bind()
    {
        if (_bound) return;
        _bound = true;
        label = gameObject.FindThenScript<UILabel>("Di2/Label");
        sprite = gameObject.FindThenScript<UISprite>("ChatIcon");
        MyEventListener.Get(gameObject).onClick = _ => OnFaceItemClick();
    }

    public void UpdateItem(ExpressionCfg row)
    {
        Bind();
        cfg = row;
        LabelText.SetText(label, row.ChatLabel);
        if (sprite != null) sprite.spriteName = row.icon;
    }

    /// <summary>
    /// Sends the expression as our side's, whoever of our side acts: the taunt is the player's, not the acting card's.
    /// </summary>
    public void OnFaceItemClick()
    {
        if (cfg is not { } row || BattleDataMgr.mapInfo is not { } map) return;
        BattleRequest.SendExpression(map.GetOurGroupId(), row.id);
    }
}
