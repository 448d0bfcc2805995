namespace Zomu.Platform.Device;

/// <summary>One reminder of the desktop notifier: what it shows and when (UTC).</summary>
public sealed record ScheduledReminder(string Product, string Title, string Message, DateTime Due, bool RepeatDaily);
