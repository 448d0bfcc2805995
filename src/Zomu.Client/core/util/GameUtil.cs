using System.Globalization;
using Zomu.Client.Core.Log;

namespace Zomu.Client.Core.Util;

/// <summary>
/// Assorted utilities. <see cref="SafeRun"/> is the guard through which the framework runs callbacks
/// that must not break the caller's loop.
/// </summary>
public static partial class GameUtil
{
    public const int m_nDesignScreenWidth = 1920;
    public const int m_nDesignScreenHeight = 1080;

    /// <summary>Runs <paramref name="act"/>; its failure is logged and handed to <paramref name="onError"/>, never to the caller.</summary>
    public static void SafeRun(Action? act, Action<Exception>? onError = null)
    {
        if (act == null) return;
        try
        {
            act();
        }
        catch (Exception e)
        {
            GameDebug.LogException(e);
            OutLog.LogError(e.Message, e.StackTrace);
            onError?.Invoke(e);
        }
    }

    public static void Log(object? msg)
    {
    }

    /// <summary>True for a whole number in the signed 32-bit range, blanks around and a leading sign allowed.</summary>
    public static bool isNumberic(string? _string)
    {
        if (string.IsNullOrEmpty(_string)) return false;
        return int.TryParse(_string, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
    }
}
