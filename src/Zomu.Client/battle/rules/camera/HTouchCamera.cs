namespace Zomu.Client.Battle.Rules;

/// <summary>The battle camera's touch control (turning, zooming, dragging); the map adds it to "Main Camera". Its behaviour comes with the battle scene.</summary>
public sealed class HTouchCamera : Behaviour;
