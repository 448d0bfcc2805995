namespace Zomu.Client.Guild;

/// <summary>The mail screens' dates, in the player's time zone and the language's own date format.</summary>
public static class UIEMailUtil
{
    public static string GetSendingTime(long sendTime) => Format(sendTime);

    public static string GetendingTime(long endTime) => Format(endTime);

    /// <summary>A time of 0 shows the epoch, as any other time would.</summary>
    private static string Format(long time) =>
        TimerUtils.ToDateTime(time).ToString(Language.text("ui_mail_date"), System.Globalization.CultureInfo.InvariantCulture);
}
