namespace Zomu.Client.UI;

/// <summary>What a currency-short prompt is about.</summary>
public enum JumpType
{
    /// <summary>The wallet currency is short.</summary>
    Fenbi = 0,
}
