using Zomu.Platform;

namespace Zomu.Client.Config.Framework;

/// <summary>
/// The name of a row class's table where it differs from the class name: the table's source is
/// content/config/NAME.txt and its resource NAME. A class renamed after its table was named keeps the
/// table's spelling here; a row class derived from an attributed one reads its own table.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TableFileAttribute(string name) : KeptNameAttribute(name)
{
    /// <summary>
    /// The table a row class reads: the attribute's name when the class carries one, else the class name.
    /// Everything that finds a table by its row class asks here.
    /// </summary>
    public static string Of(Type rowType) => NameOf<TableFileAttribute>(rowType);

    /// <summary>The table row class <typeparamref name="T"/> reads, as <see cref="Of(Type)"/> names it.</summary>
    public static string Of<T>() where T : ICfg => Of(typeof(T));
}
