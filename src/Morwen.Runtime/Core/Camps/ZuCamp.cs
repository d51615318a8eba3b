namespace Morwen.Runtime.Core.Camps;

/// <summary>The side a unit fights on; decides who may strike whom.</summary>
public enum ZuCamp
{
    Friend = 0,
    Enemy = 1,
    Neutral = 2,

    /// <summary>Strikes nobody and is struck by nobody.</summary>
    Peace = 3,

    /// <summary>Hostile to every camp but <see cref="Peace"/>, its own included.</summary>
    Chaos = 4,
}
