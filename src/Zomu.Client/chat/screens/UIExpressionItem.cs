/*
 * Ties one picker cell to a config row: the constructor wires the tap, UpdateChatType stores the
 * panel and fills the cell, and a tap reaches the panel's SendExpression.
 */
namespace Zomu.Client.Guild;

/// <summary>One expression of the chat's picker; a tap sends it to the open channel.</summary>
public sealed class UIExpressionItem
{
    public ExpressionCfg? expressionCfg;
    public readonly GameObject go;
    public UIChatPanel? chatPanel;
    public readonly UISprite? ChatIcon;
    public readonly UILabel? ChatLabel;

    public UIExpressionItem(GameObject go)
    {
        this.go = go;
        ChatIcon = go.FindThenScript<UISprite>("ChatIcon");
        ChatLabel = go.FindThenScript<UILabel>("Di2/Label");
        MyEventListener.Get(go).onClick = _ => OnTap();
    }

    public void UpdateChatType(ExpressionCfg cfg, UIChatPanel panel)
    {
        chatPanel = panel;
        UpdateItem(cfg);
    }

    public void UpdateItem(ExpressionCfg cfg)
    {
        expressionCfg = cfg;
        if (ChatIcon != null) ChatIcon.spriteName = cfg.icon;
        if (ChatLabel != null) ChatLabel.text = LabelTextUtil.Escape(cfg.ChatLabel);
    }

    /// <summary>
    /// Reads the row at tap time, so a refilled cell sends its present row; an unfilled cell or
    /// another chatType sends nothing.
    /// </summary>
    private void OnTap()
    {
        if (expressionCfg is { chatType: ExpressionType.Chat } row) chatPanel?.SendExpression(row);
    }
}
