namespace Zomu.Client.Config.Framework;

/// <summary>One row of a configuration table.</summary>
public interface ICfg
{
    /// <summary>The row's key as text.</summary>
    string GetKey();

    /// <summary>Called once right after the row has been filled.</summary>
    void Init();

    /// <summary>Fills the fields from the row's cells; cell i fills the i-th declared field. The array is lent for the call: keep its texts, not the array.</summary>
    void AutoParse(string[] cells);
}
