/*
 * Finds the taste multiplier of an eating reaction by its number, such as 3 for hate.
 */
namespace Zomu.Client.Config;

public class EatProbCfgHelper : BaseCfgHelper<EatProbCfgHelper, EatProbCfg>;
