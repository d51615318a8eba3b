namespace Morwen.Engine.Animation;

/// <summary>One test of a transition: a parameter against a threshold. A parameter the graph lacks never passes.</summary>
public sealed record AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0);
