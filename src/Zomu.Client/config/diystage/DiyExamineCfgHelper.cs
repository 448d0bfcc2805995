/*
 * Gives the review texts the lookups of BaseCfgHelper, adding none.
 */
namespace Zomu.Client.Config;

public class DiyExamineCfgHelper : BaseCfgHelper<DiyExamineCfgHelper, DiyExamineCfg>;
