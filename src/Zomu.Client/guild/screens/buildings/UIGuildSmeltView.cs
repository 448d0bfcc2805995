namespace Zomu.Client.Guild;

/// <summary>The smelter: the tree's screen on the furnace's record, with ore for water, spar for fertiliser and its own effect.</summary>
public sealed class UIGuildSmeltView : UIGuildTreeView
{
    public UIGuildRecords.SmeltingFurnaceReply? sfdata;
    public GuildSmeltCfg? smeltCfg;
    public GuildPaidActionCfg? sparCurCfg;
    public GuildPaidActionCfg? sparLastCfg;

    /// <summary>The smelting effect, which the furnace shows in place of the tree's watering.</summary>
    public GameObject? smeltEffect => effect;

    public UIGuildSmeltView()
        : base(EMessage.Guild_Smelting_Refresh, EMessage.Guild_Smelting_Smelt)
    {
    }

    protected override string EffectName => "SmeltEffect";

    public override void UpdateView()
    {
        sfdata = UIGuildDataMgr.instance.smeltingInfo;
        var state = UIGuildFeedState.Furnace(sfdata);
        smeltCfg = state.LevelRow as GuildSmeltCfg;
        sparCurCfg = state.Current;
        sparLastCfg = state.Last;
        Draw(state);
    }
}
