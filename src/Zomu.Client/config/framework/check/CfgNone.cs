namespace Zomu.Client.Config.Framework;

/// <summary>Which value a reference cell may hold to mean "nothing": only where the table says so.</summary>
public enum CfgNone
{
    /// <summary>Every value must resolve; an empty list cell is a fault too.</summary>
    Never = 0,

    /// <summary>0 names nothing (an empty skill slot, no super evolution).</summary>
    Zero = 1,

    /// <summary>An empty cell or an empty list names nothing.</summary>
    Empty = 2,
}
