namespace Morwen.Runtime.Core.Collections;

/// <summary>One slot's place in the map's lists: its bucket chain while in use, the free list once released.</summary>
internal struct Link
{
    /// <summary>The key's hash with bit 31 set while the slot is in use (so negative); 0 while it is free.</summary>
    public int HashCode;

    /// <summary>Next slot of the same bucket chain, or of the free list; -1 ends either list.</summary>
    public int Next;
}
