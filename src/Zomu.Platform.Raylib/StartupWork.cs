namespace Zomu.Platform.Raylib;

/// <summary>
/// Work of the window's opening that needs no GL, done on a thread of its own while the main thread opens the
/// window. It is joined in the window's constructor, before the first frame: no frame waits on it.
/// </summary>
internal sealed class StartupWork<T>
{
    private readonly Thread _thread;
    private T? _result;
    private Exception? _fault;

    public StartupWork(string name, Func<T> work)
    {
        _thread = new Thread(() =>
        {
            try
            {
                _result = work();
            }
            catch (Exception e)
            {
                _fault = e;
            }
        })
        {
            IsBackground = true,
            Name = name,
        };
        _thread.Start();
    }

    /// <summary>The work's outcome once it ends; its exception is thrown again here.</summary>
    public T Join()
    {
        _thread.Join();
        if (_fault is not null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(_fault);
        return _result!;
    }
}
