using System.Text.Json.Serialization;

namespace Zomu.LocalServers.Game;

/// <summary>A role's escort: what is left to do, its purchases, its convoys not yet claimed and its event log.</summary>
public sealed class GameEscort
{
    /// <summary>Convoys left; none until the role first meets the escort, which gives the daily number.</summary>
    public int? convoyNum;

    /// <summary>The server day ("yyyy-MM-dd", from 04:00) the counts and purchases are of; another day begins them again.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? day;

    /// <summary>Loots left; as <see cref="convoyNum"/>.</summary>
    public int? gadgetNum;

    public int buyConvoyNum;
    public int buyGadgetNum;

    /// <summary>Road refreshes asked for, which turn the others' cars shown.</summary>
    public int refreshes;

    /// <summary>The role's convoys on the road, not yet claimed.</summary>
    public List<string> own = new();

    /// <summary>The event log, oldest first.</summary>
    public List<GameEscortLine> log = new();

    /// <summary>Seed only: convoys the role sent before it was made, put on the road when it is.</summary>
    public List<GameEscortSent>? sent;
}
