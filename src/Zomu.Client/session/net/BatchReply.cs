namespace Zomu.Client.Session;

/// <summary>
/// How a feature's reception treats a reply that may belong to the start-up batch: it reports to
/// <see cref="GameInitRequest"/> instead of reacting as usual, and leaves the wait indicator open
/// while the first batch runs.
/// </summary>
public static class BatchReply
{
    /// <summary>The reply's result code: 0 for a record without one, a refusal for a body that cannot be read.</summary>
    public static int ResultOf(string json) => CommonResult.ResultOf(json);

    /// <summary>Shows a refused reply; true when it was refused.</summary>
    public static bool ShowIfFailed(string json) => NetResultCode.ShowIfFailed(ResultOf(json));

    /// <summary>
    /// A reply of the first batch, counted as <paramref name="index"/>. A refused reply is counted only
    /// with <paramref name="reportFailure"/>; with <paramref name="showFailureInBatch"/> false a refusal
    /// counted by the batch is not shown. True when the batch took the reply: the caller then skips its
    /// usual reaction.
    /// </summary>
    public static bool First(int cmd, int index, string json, bool reportFailure = false, bool showFailureInBatch = true) =>
        First(cmd, index, ResultOf(json), reportFailure, showFailureInBatch);

    /// <summary>The same for a reply whose result code the caller already has, as one it read itself.</summary>
    public static bool First(int cmd, int index, int result, bool reportFailure = false, bool showFailureInBatch = true)
    {
        var counts = result == 0 || reportFailure;
        if (result != 0 && (showFailureInBatch || !counts || !GameInitRequest.isInitRequest)) NetResultCode.TipResult((EResultCode)result);
        var taken = counts && GameInitRequest.Reception(index);
        if (!taken) HideWaiting(cmd);
        return taken;
    }

    /// <summary>
    /// A reply of the second batch. It reports whether or not it succeeded, so a refusal cannot keep the
    /// phase open and swallow a later reply of the same kind.
    /// </summary>
    public static bool After(int cmd, string json)
    {
        ShowIfFailed(json);
        var taken = GameInitRequest.AfterDataReception();
        if (!taken) HideWaiting(cmd);
        return taken;
    }

    /// <summary>Replies (not pushes) close the wait indicator, but not while the first batch runs.</summary>
    public static void HideWaiting(int cmd)
    {
        if (cmd <= 9999 && !GameInitRequest.isInitRequest) UIWaiting.Hide();
    }
}
