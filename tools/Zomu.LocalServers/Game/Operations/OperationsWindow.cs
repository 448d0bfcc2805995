namespace Zomu.LocalServers.Game;

/// <summary>An operations activity's row: shown or not, and its dates in ms (none where the row leaves them empty).</summary>
public sealed record OperationsWindow(int Id, bool Visible, long? OpenMs, long? EndMs)
{
    /// <summary>Shown and strictly inside its dates; a row without both dates runs while shown.</summary>
    public bool RunsAt(long nowMs) =>
        Visible && (OpenMs is not { } open || EndMs is not { } end || (open < nowMs && nowMs < end));
}
