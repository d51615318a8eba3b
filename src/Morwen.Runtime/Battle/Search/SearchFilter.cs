namespace Morwen.Runtime.Battle.Search;

/// <summary>A candidate test of a unit search; true lists the candidate in the shared results.</summary>
public delegate bool SearchFilter<in T>(T candidate);
