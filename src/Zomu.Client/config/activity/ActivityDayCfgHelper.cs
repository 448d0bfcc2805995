/*
 * Serves ActivityDayLoginCfg rows, although the helper's name lacks "Login".
 */
namespace Zomu.Client.Config;

public class ActivityDayCfgHelper : BaseCfgHelper<ActivityDayCfgHelper, ActivityDayLoginCfg>;
