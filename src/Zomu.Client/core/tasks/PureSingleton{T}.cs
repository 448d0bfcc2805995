namespace Zomu.Client.Core.Tasks;

/// <summary>A process-wide object, made on first use and never replaced; a forced logout leaves it alone.</summary>
public abstract class PureSingleton<T> where T : class, new()
{
    private static T? _instance;

    public static T instance => _instance ??= new T();
}
