namespace Zomu.Client.Activities;

/// <summary>One line of a label grid: the number of its format text and up to three arguments joined by '|'.</summary>
public sealed class PageItemFormatterStringModel
{
    public int index;
    public string content = string.Empty;
}
