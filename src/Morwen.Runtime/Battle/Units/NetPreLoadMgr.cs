namespace Morwen.Runtime.Battle.Units;

/// <summary>A component with no behaviour of its own; it only occupies its place in the container.</summary>
public sealed class NetPreLoadMgr : NetCustomBase { }
