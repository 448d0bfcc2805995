namespace Zomu.Client.Battle.Session;

/// <summary>A text-report line as the report panel keeps it.</summary>
public sealed class TextReportInfo
{
    public string logKey = string.Empty;
    public string logLevel = string.Empty;
}
