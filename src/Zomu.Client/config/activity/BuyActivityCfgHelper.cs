/*
 * Gives BuyActivityCfg rows the table access inherited from BaseCfgHelper.
 */
namespace Zomu.Client.Config;

public class BuyActivityCfgHelper : BaseCfgHelper<BuyActivityCfgHelper, BuyActivityCfg>;
