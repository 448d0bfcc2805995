namespace Zomu.Client.Core.Log;

/// <summary>How much of the quiet channels reaches the log file.</summary>
public enum OutLogLevel
{
    Info = 0,
    Error = 1,
    None = 2,
}
