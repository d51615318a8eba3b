namespace Morwen.Engine.Animation;

/// <summary>A key of a skeleton timeline: one or two numbers at a time in seconds, eased linearly to the next unless stepped.</summary>
public readonly record struct TimelineKey(float Time, float X, float Y = 0, bool Stepped = false);
