using System.Linq.Expressions;
using System.Reflection;

namespace Zomu.Client.Core.Net;

/// <summary>
/// Typed, compiled stores into one field, so that binding a number does not box it. A field's first few stores go
/// through reflection and the compiled store is made only once the field is bound again and again: compiling costs
/// far more than one reflected store, and most fields (the start-up batch's replies, a screen's one answer) are bound
/// a handful of times in a session, where compiling them all would hold up the frames of the sign-in. A field that
/// cannot be written by a compiled store (read-only, or an enum of another width) stays on reflection.
/// </summary>
internal sealed class FieldSetter
{
    /// <summary>Stores through reflection before the compiled one is made.</summary>
    internal const int StoresBeforeCompiling = 8;

    private readonly FieldInfo _field;
    private Delegate? _typed;
    private bool _tried;
    private int _stores;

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
        if (!_tried && ++_stores > StoresBeforeCompiling)
        {
            _tried = true;
            _typed = Compile<T>();
        }
        if (_typed is Action<object, T> typed) typed(target, v);
        else _field.SetValue(target, v);
    }

    /// <summary>Whether the compiled store is in use (for tests).</summary>
    internal bool Compiled => _typed is not null;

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
