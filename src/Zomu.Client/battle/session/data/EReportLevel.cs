namespace Zomu.Client.Battle.Session;

/// <summary>How deep a text-report line sits: the panel indents the second level.</summary>
public enum EReportLevel
{
    One = 1,
    Two = 2,
    Three = 3,
}
