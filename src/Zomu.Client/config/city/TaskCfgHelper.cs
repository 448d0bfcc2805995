/*
 * Binds the TaskCfg rows to BaseCfgHelper and adds no lookups.
 */
namespace Zomu.Client.Config;

public class TaskCfgHelper : BaseCfgHelper<TaskCfgHelper, TaskCfg>;
