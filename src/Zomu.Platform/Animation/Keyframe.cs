namespace Zomu.Platform.Animation;

/// <summary>A point of an <see cref="AnimationCurve"/> with the slopes the curve leaves and enters it with.</summary>
public readonly record struct Keyframe(float time, float value, float inTangent = 0, float outTangent = 0);
