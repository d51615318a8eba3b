namespace Morwen.Runtime.Combat.Magics;

/// <summary>The working parameters of a magic after boosts, replacements and floors.</summary>
public record struct MagicExtend(long Param3, long Param4, long Param5, long MaxAttribute, long AttributeValue);
