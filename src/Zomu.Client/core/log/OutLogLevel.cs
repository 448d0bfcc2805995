namespace Zomu.Client.Core.Log;

/// <summary>How much reaches the log file: this level and above.</summary>
public enum OutLogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
    None = 3,
}
