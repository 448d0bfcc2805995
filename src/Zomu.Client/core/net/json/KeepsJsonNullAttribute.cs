namespace Zomu.Client.Core.Net;

/// <summary>
/// On a list field whose readers tell a missing list from an empty one: JSON null binds to null there, where every
/// other list field reads it as empty.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class KeepsJsonNullAttribute : Attribute;
