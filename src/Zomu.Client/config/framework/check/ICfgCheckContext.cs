namespace Zomu.Client.Config.Framework;

/// <summary>What a content rule may look at: every parsed table and the resources beside the tables.</summary>
public interface ICfgCheckContext
{
    /// <summary>Whether a row of the target's table has this key text.</summary>
    bool Has(CfgTarget target, string key);

    /// <summary>The rows parsed from a table's source, in file order; empty when the content has none.</summary>
    IReadOnlyList<T> Rows<T>() where T : ICfg;

    /// <summary>The text of a resource in a content folder ("mapconfig", "plotconfig") by its asset name; none when missing.</summary>
    string? Resource(string folder, string name);

    /// <summary>The text of a cell of the global rules row by its name; none when the content has no such cell.</summary>
    string? Global(string name);

    /// <summary>The names of every object under a view layout's root, depth-first; none when there is no such view.</summary>
    IReadOnlyList<string>? ViewChildren(string viewPath);
}
