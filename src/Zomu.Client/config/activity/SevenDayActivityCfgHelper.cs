/*
 * Serves the seven-day event's rows, keyed by text rather than number, through inherited lookups.
 */
namespace Zomu.Client.Config;

public class SevenDayActivityCfgHelper : BaseCfgHelper<SevenDayActivityCfgHelper, SevenDayActivityCfg>;
