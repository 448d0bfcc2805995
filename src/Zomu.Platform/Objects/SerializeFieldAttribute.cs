namespace Zomu.Platform.Objects;

/// <summary>A non-public component field that is still copied by Instantiate and bound by view layouts.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;
