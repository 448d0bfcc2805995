namespace Zomu.Client.Core.Util;

/// <summary>The text "null" in place of missing values, for log and display text.</summary>
public static class ObjectExtension
{
    public const string NullStringRepresentation = "null";

    /// <summary>Replaces the empty elements of the same array in place.</summary>
    public static object?[]? GenNullStrRep(object?[]? args)
    {
        if (args == null) return null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == null) args[i] = NullStringRepresentation;
        }
        return args;
    }

    public static object GenNullStrRep(object? arg) => arg ?? NullStringRepresentation;
}
