namespace Zomu.Client.Config.Framework;

/// <summary>
/// The rules of a folder of resources beside the tables (passability, plots): every file of the
/// folder is handed to <see cref="Faults"/> with its asset name and text.
/// </summary>
public sealed class CfgResourceFolder
{
    public CfgResourceFolder(string folder, string extension, Func<string, string, ICfgCheckContext, IEnumerable<string>> faults)
    {
        Folder = folder;
        Extension = extension;
        Faults = faults;
    }

    /// <summary>The content folder, such as "mapconfig".</summary>
    public string Folder { get; }

    /// <summary>The extension every file of the folder must have, with its dot.</summary>
    public string Extension { get; }

    /// <summary>The faults of one file: (asset name, text, context) to short texts, each naming where and what.</summary>
    public Func<string, string, ICfgCheckContext, IEnumerable<string>> Faults { get; }
}
