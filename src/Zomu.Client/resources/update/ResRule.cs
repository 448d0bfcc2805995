/*
 * Holds only compile-time strings, with no state or logic; extensions carry their leading dot and
 * folders their trailing slash, so a name can be joined to either by plain concatenation.
 */
namespace Zomu.Client.Resources.Update;

/// <summary>Bundle folders and file extensions of the asset loader.</summary>
public static class ResRule
{
    public const string MANIFEST = ".manifest";
    public const string PREFAB = ".prefab";
    public const string BYTES = ".bytes";
    public const string XML = ".xml";
    public const string PNG = ".png";
    public const string MP3 = ".mp3";
    /// <summary>
    /// Ends the zip package's name in the download list and is compared, case and dot included,
    /// with Path.GetExtension to decide whether a finished download gets unpacked.
    /// </summary>
    public const string ZIP = ".zip";
    public const string TXT = ".txt";
    public const string JSON = ".json";
    public const string AB = ".ab";
    public const string JSP = ".jsp";
    public const string MULTI = "Multi/";
    public const string SINGLE = "Single/";
    public const string DS = "Assets/DS/";
    /// <summary>
    /// The longer paths below repeat this prefix as literals, so changing it here does not move
    /// them.
    /// </summary>
    public const string PREFAB_PATH = "Prefabs/";
    public const string MAP_CONFIG_PATH = "Prefabs/MapConfig/";
    /// <summary>
    /// Differs in case from the bundle name prefabs/config.ab, so an ordinal prefix match between
    /// them fails.
    /// </summary>
    public const string CONFIG_PATH = "Prefabs/Config/";
    public const string PLOT_CONFIG_PATH = "Prefabs/PlotConfig/";
    public const string CARD_PATH = "Prefabs/Cards/Update/";
    public const string FX_PATH = "Prefabs/FX/Update/";
    public const string UI_PATH = "Prefabs/UIPrefab/";
    public const string TEXTURE_PATH = "Prefabs/Textures/Update/";
    public const string ICON_PATH = "Prefabs/Icons/Update/";
    public const string MAP_PREFAB_PATH = "Prefabs/MapPrefab/Update/";
    public const string WEATHER_FX_PATH = "Prefabs/WeatherFx/";
    public const string SOUND_PATH = "Prefabs/Sounds/Update/";
    public const string ATLAS_PATH = "Prefabs/Atlas/";
}
