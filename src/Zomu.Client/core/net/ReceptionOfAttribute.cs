namespace Zomu.Client.Core.Net;

/// <summary>
/// Names the network module a reception class receives. <see cref="NetReceptionMgr.RegisterAll"/> finds every
/// reception so marked, so a new feature's reception needs no line in the core.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ReceptionOfAttribute : Attribute
{
    public ReceptionOfAttribute(ENetModule module)
    {
        Module = module;
    }

    public ENetModule Module { get; }
}
