namespace Zomu.Client.Battle.Rules;

/// <summary>Keeps the battle camera's pivot over the map; the map adds it to "CameraParent". Its behaviour comes with the battle scene.</summary>
public sealed class HWrapCameraPos : Behaviour;
