namespace Zomu.Client.Config.Framework;

/// <summary>Held by table cells as its integer value (ExpressionCfg).</summary>
public enum ExpressionType
{
    Chat = 1,
    Battle = 2,
}
