/*
 * Gives ChannelCfg rows the table access inherited from BaseCfgHelper.
 */
namespace Zomu.Client.Config;

public class ChannelCfgHelper : BaseCfgHelper<ChannelCfgHelper, ChannelCfg>;
