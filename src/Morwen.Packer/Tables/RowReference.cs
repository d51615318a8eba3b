namespace Morwen.Packer.Tables;

/// <summary>An id in a source that must name a row of the table <paramref name="RowClass"/>.</summary>
internal readonly record struct RowReference(int Line, string Field, long Id, Type RowClass);
