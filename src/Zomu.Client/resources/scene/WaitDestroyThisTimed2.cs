namespace Zomu.Client.Resources.Scene;

/// <summary>A script on effect objects; <see cref="board"/> lists the parts a beam-like effect stretches along its length.</summary>
public sealed class WaitDestroyThisTimed2 : Behaviour
{
    /// <summary>The parts moved along the local z axis; none on most effects.</summary>
    public GameObject[]? board;
}
