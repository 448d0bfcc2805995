using Zomu.Client.Config.Framework;

namespace Zomu.ContentBuild;

/// <summary>The table conversion a row class uses for a field of each type, to name the cell a failed row stops at.</summary>
public static class CellConversion
{
    /// <summary>The conversion's failure text for this cell, or none when it converts (or the type needs none).</summary>
    public static string? Problem(Type fieldType, string cell)
    {
        try
        {
            Convert(fieldType, cell);
            return null;
        }
        catch (FormatException e)
        {
            return e.Message;
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException is FormatException inner)
        {
            return inner.Message;
        }
    }

    private static void Convert(Type type, string cell)
    {
        var nullable = Nullable.GetUnderlyingType(type);
        if (nullable != null) type = nullable;
        if (type == typeof(int)) TableToType.ToInt(cell);
        else if (type == typeof(long)) TableToType.ToLong(cell);
        else if (type == typeof(float)) TableToType.ToFloat(cell);
        else if (type == typeof(bool)) TableToType.ToBool(cell);
        else if (type.IsEnum) typeof(TableToType).GetMethod(nameof(TableToType.ToEnum))!.MakeGenericMethod(type).Invoke(null, [cell]);
        else if (type == typeof(List<int>)) TableToType.ToListInt(cell);
        else if (type == typeof(List<float>)) TableToType.ToListFloat(cell);
        else if (type == typeof(ItemData)) TableToType.ToObject<ItemData>(cell);
        else if (type == typeof(List<ItemData>)) TableToType.ToListObject<ItemData>(cell);
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && type.GetGenericArguments()[0].IsEnum)
            typeof(TableToType).GetMethod(nameof(TableToType.ToListEnum))!.MakeGenericMethod(type.GetGenericArguments()[0]).Invoke(null, [cell]);
    }
}
