using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Camps;

namespace Morwen.Runtime.Battle.Search;

/// <summary>A candidate test that also takes the target kind and relation it is asked for.</summary>
public delegate bool SearchTargetFilter(NetUnit candidate, ZuTargetType targetType, ZuRelationType relationType);
