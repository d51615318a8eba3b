namespace Morwen.Runtime.Scripting.Tables;

/// <summary>Common base of every configuration row; it carries nothing itself.</summary>
public abstract class NetBaseDataReader { }
