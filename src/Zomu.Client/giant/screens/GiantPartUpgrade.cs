namespace Zomu.Client.Giant;

/// <summary>
/// One armour part of a giant at its level: its stat now and after the next level, and what that level costs. A part
/// goes up only while it is below the player's level.
/// </summary>
public sealed class GiantPartUpgrade
{
    public const int GoldItem = 1;

    public GiantPartUpgrade(GiantRecord giant, int armorId, int playerLevel, int materialsPerLevel)
    {
        ArgumentNullException.ThrowIfNull(giant);
        ArmorId = armorId;
        Level = giant.GetGiantArmorLevel(armorId);
        BaseValue = giant.GetGiantAttribute(armorId);
        Cfg = GiantPartsCfgHelper.instance.GetCfg(armorId);
        PlayerLevel = playerLevel;
        MaterialsPerLevel = materialsPerLevel;
    }

    public int ArmorId { get; }

    public int Level { get; }

    public int BaseValue { get; }

    public int PlayerLevel { get; }

    /// <summary>The part's row; none (logged by the caller) when the table lacks it.</summary>
    public GiantPartsCfg? Cfg { get; }

    public bool BelowPlayer => Level < PlayerLevel;

    public long Now => BaseValue + (long)(Cfg?.attValue ?? 0) * (Level - 1);

    public long After => BaseValue + (long)(Cfg?.attValue ?? 0) * Level;

    /// <summary>The materials each level of the part costs (the rule's Giant_Parts_Upgrade_Items).</summary>
    public int MaterialsPerLevel { get; }

    public long MaterialNeed => (long)Level * MaterialsPerLevel;

    public long GoldNeed => Cfg?.UpgradeGold(Level) ?? 0;

    public int MaterialItem => Cfg?.itemID ?? 0;

    /// <summary>Whether the held materials and gold pay for the next level and the level allows it.</summary>
    public bool CanUpgrade(long materials, long gold) => Cfg != null && BelowPlayer && materials >= MaterialNeed && gold >= GoldNeed;
}
