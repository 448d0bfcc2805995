using System.Numerics;

namespace Zomu.Client.Guild;

/// <summary>Where the ranking popup of a stronghold opens: the cell's position in UI units.</summary>
public sealed class GuildWarRankDetailsData
{
    public Vector2 position;
}
