namespace Morwen.Runtime.Presentation.Expressions;

/// <summary>Which queue a handle joins; only <see cref="Buff"/> and <see cref="Hit"/> change how it plays.</summary>
public enum ZuExpressionQueueType
{
    None = 0,

    /// <summary>At most two live on one manager; a third evicts the oldest.</summary>
    Buff = 1,
    Skill = 2,
    Wing = 3,
    Weapon = 4,

    /// <summary>The same id plays at most once per throttle window on one manager.</summary>
    Hit = 5,
}
