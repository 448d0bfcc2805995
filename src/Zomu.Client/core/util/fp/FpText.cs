/*
 * Builds type names and null-tolerant text for the ToString methods of these value types, and
 * supplies the component comparison behind their == operators.
 */
using System.Text;

namespace Zomu.Client.Core.Util.Fp;

/// <summary>The text pieces shared by the values' text forms (they only reach logs).</summary>
internal static class FpText
{
    public static string TypeName(Type t)
    {
        if (!t.IsGenericType) return t.FullName ?? t.Name;
        // Cuts the arity suffix from the definition's name and recurses into the arguments, so
        // List<int> becomes System.Collections.Generic.List<System.Int32>.
        var def = t.GetGenericTypeDefinition();
        var name = def.FullName ?? def.Name;
        var tick = name.IndexOf('`');
        if (tick >= 0) name = name.Substring(0, tick);
        var sb = new StringBuilder(name).Append('<');
        var args = t.GetGenericArguments();
        for (var i = 0; i < args.Length; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(TypeName(args[i]));
        }
        return sb.Append('>').ToString();
    }

    public static string OrNull(object? value) => value == null ? "null" : value.ToString() ?? string.Empty;

    public static bool ValueEquals<TV>(TV a, TV b)
    {
        // Nulls are settled first, so two nulls match and Equals is called only on a present
        // value.
        if (a is null) return b is null;
        if (b is null) return false;
        return a.Equals(b);
    }
}
