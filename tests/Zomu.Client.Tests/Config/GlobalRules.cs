using Zomu.Client.Config;

namespace Zomu.Client.Tests.Config;

/// <summary>The sample global rules with some cells changed, put back as the sample has them when disposed.</summary>
internal sealed class GlobalRules : IDisposable
{
    private static readonly string[] Lines = ContentFiles.Read("WorldRule").Replace("\r", string.Empty).Split('\n');

    public GlobalRules(params (string Cell, string Text)[] changes)
    {
        var names = Lines[0].Split('\t');
        var cells = Lines[1].Split('\t');
        foreach (var (cell, text) in changes) cells[Array.IndexOf(names, cell)] = text;
        WorldRule.Fill(cells);
    }

    public void Dispose() => WorldRule.Fill(Lines[1].Split('\t'));
}
