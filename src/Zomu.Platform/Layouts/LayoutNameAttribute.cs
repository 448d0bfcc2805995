namespace Zomu.Platform.Layouts;

/// <summary>
/// The name view layouts give a component class where it differs from the class name: a class renamed after
/// layouts were written keeps their spelling here.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class LayoutNameAttribute(string name) : KeptNameAttribute(name)
{
    /// <summary>The short name a layout writes for a component class: the attribute's name when it has one, else the class name.</summary>
    public static string Of(Type componentType) => NameOf<LayoutNameAttribute>(componentType);
}
