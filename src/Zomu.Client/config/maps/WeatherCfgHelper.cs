/*
 * Serves WeatherCfg rows, adding nothing to what BaseCfgHelper provides.
 */
namespace Zomu.Client.Config;

public class WeatherCfgHelper : BaseCfgHelper<WeatherCfgHelper, WeatherCfg>;
