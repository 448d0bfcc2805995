/*
 * Builds the start-up messages from constants and a few numbers, so they need no loaded data.
 * Methods that take values format them with the invariant culture, which keeps the decimal point
 * the same on every device.
 */
using System.Globalization;

namespace Zomu.Client.Resources.Update;

/// <summary>The fixed English texts shown before the language table can be read.</summary>
public static class InitLanguageUtil
{
    public delegate string InitCheckDelegate(float value);

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static string GetYes() => "Yes";

    public static string GetExit() => "Exit";

    /// <summary>
    /// The size is printed as given, with two decimals: 12.5 becomes "12.50M". Any conversion to
    /// megabytes is up to the caller.
    /// </summary>
    public static string GetConfirmDownloadTip(double size) => string.Format(Inv, "Download {0:F}M file?", size);

    public static string GetUnZipDownload(long currentCount, long totalCount) =>
        string.Format(Inv, "Extracting download resources(No need mobile data) {0}/{1}", currentCount, totalCount);

    public static string GetIOSLoading() => "checking resource files...";

    /// <summary>
    /// Takes a fraction, not a percentage: 0.256 is shown as "25.60%".
    /// </summary>
    public static string GetInitCheck2(float value) => string.Format(Inv, "Checking files directories {0:F}%", value * 100f);

    public static string GetInitCheck3(float value) => string.Format(Inv, "Comparing update files {0:F}%", value * 100f);

    /// <summary>
    /// Takes bytes and converts both here: 1572864 of 3145728 reads "1.5M/3M", without padded
    /// zeros.
    /// </summary>
    public static string GetDownload(long currentCount, long totalCount) =>
        string.Format(Inv, "Downloading {0}M/{1}M", ToMb(currentCount), ToMb(totalCount));

    public static string GetNetworkConnectionFailure() => "Loading the data error, please check the network connection.";

    public static string GetNo() => "No";

    public static string GetStorageFull() => "There is not enough storage space for the game data. Free some space and start the game again.";

    public static string GetStorageReadOnly() => "The game data folder cannot be written. Check its permissions and start the game again.";

    public static string GetStorageFailure() => "The game data could not be saved on this device. Start the game again.";

    public static string GetForcedUpdate() => "A new version of the game is available. Please update to continue.";

    public static string GetOptionalUpdate() => "A new version of the game is available. Update now?";

    /// <summary>
    /// Dividing by a double first keeps the fraction that integer division would drop; exact halves
    /// at the second decimal round to the even digit.
    /// </summary>
    private static double ToMb(long bytes) => Math.Round(bytes / 1024.0 / 1024.0, 2, MidpointRounding.ToEven);
}
