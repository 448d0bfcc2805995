using System.Reflection;

namespace Zomu.Platform;

/// <summary>
/// A name that data spells (a table file, a layout's component type) kept on a class whose own name may change.
/// A class without one goes by its class name. Derived attributes are not inherited: a subclass goes by its own.
/// </summary>
public abstract class KeptNameAttribute : Attribute
{
    protected KeptNameAttribute(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>The name <paramref name="type"/> goes by: its <typeparamref name="TKept"/> attribute's name, else its class name.</summary>
    protected static string NameOf<TKept>(Type type) where TKept : KeptNameAttribute
    {
        ArgumentNullException.ThrowIfNull(type);
        return type.GetCustomAttribute<TKept>(inherit: false)?.Name ?? type.Name;
    }
}
