namespace Zomu.Client.Core.Tasks;

/// <summary>
/// A per-account object, made on first use and thrown away at a forced logout, so that the next use
/// builds a fresh one. Subclasses clear their own data in <see cref="Dispose"/> and then call the base.
/// </summary>
public abstract class PureSingletonForcible<T> : IReleasable where T : class, new()
{
    private static T? _instance;

    protected PureSingletonForcible() => DisposeDataMgr.Add(this);

    public static T instance => _instance ??= new T();

    /// <summary>The current object when one was made; none otherwise, and asking makes none.</summary>
    public static T? Existing => _instance;

    /// <summary>
    /// Forgets the current object of the type, but only when this is it: a stale object disposed again
    /// (a battle's managers stay registered after their battle) must not drop a newer live one.
    /// </summary>
    public virtual void Dispose()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
