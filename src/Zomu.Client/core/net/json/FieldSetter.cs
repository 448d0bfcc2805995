using System.Linq.Expressions;
using System.Reflection;

namespace Zomu.Client.Core.Net;

/// <summary>
/// Typed, compiled stores into one field, so that binding a number does not box it. Made on first use;
/// a field that cannot be written by a compiled store (read-only, or an enum of another width) goes
/// through reflection.
/// </summary>
internal sealed class FieldSetter
{
    private readonly FieldInfo _field;
    private Delegate? _typed;
    private bool _tried;

    public FieldSetter(FieldInfo field)
    {
        _field = field;
    }

    public void SetInt(object target, int v) => Set(target, v);

    public void SetLong(object target, long v) => Set(target, v);

    public void SetDouble(object target, double v) => Set(target, v);

    public void SetFloat(object target, float v) => Set(target, v);

    public void SetBool(object target, bool v) => Set(target, v);

    public void SetString(object target, string v) => Set(target, v);

    private void Set<T>(object target, T v)
    {
        if (!_tried)
        {
            _tried = true;
            _typed = Compile<T>();
        }
        if (_typed is Action<object, T> typed) typed(target, v);
        else _field.SetValue(target, v);
    }

    private Action<object, T>? Compile<T>()
    {
        var declaring = _field.DeclaringType;
        if (_field.IsInitOnly || declaring == null || declaring.IsValueType) return null;
        var fieldType = _field.FieldType;
        if (fieldType != typeof(T) && !(fieldType.IsEnum && Enum.GetUnderlyingType(fieldType) == typeof(T))) return null;
        var o = Expression.Parameter(typeof(object), "o");
        var v = Expression.Parameter(typeof(T), "v");
        Expression value = fieldType == typeof(T) ? v : Expression.Convert(v, fieldType);
        var body = Expression.Assign(Expression.Field(Expression.Convert(o, declaring), _field), value);
        return Expression.Lambda<Action<object, T>>(body, o, v).Compile();
    }
}
