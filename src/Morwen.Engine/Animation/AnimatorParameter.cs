namespace Morwen.Engine.Animation;

/// <summary>A named value that transitions test; <see cref="Default"/> is its value when an animator starts.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default = 0);
