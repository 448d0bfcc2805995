/*
 * Serves the ConvoyCfg rows through the inherited key index and file-order list.
 */
namespace Zomu.Client.Config;

public class ConvoyCfgHelper : BaseCfgHelper<ConvoyCfgHelper, ConvoyCfg>;
