namespace Morwen.Runtime.Core.Camps;

/// <summary>Which units a skill, bullet or search may pick, by camp.</summary>
public enum ZuTargetType
{
    AllTarget = 0,
    Enemy = 1,
    Friend = 2,
    Neutrality = 3,
}
