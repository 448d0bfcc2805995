namespace Zomu.Client.UI;

/// <summary>
/// A badge check ran before the server's state it reads has arrived. That is the normal case for a feature whose
/// start-up reply has not come yet (or that the server does not send), so it is said, not reported as an error.
/// </summary>
public sealed class BadgeStateMissingException : InvalidOperationException
{
    public BadgeStateMissingException(string message) : base(message)
    {
    }

    public BadgeStateMissingException()
    {
    }

    public BadgeStateMissingException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
