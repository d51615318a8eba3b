namespace Morwen.Runtime.Battle.Events;

public static partial class NetUnitDispatcher
{
    /// <summary>One running dispatch: the unit it is for, its snapshot of listeners and the slot reached.</summary>
    public sealed class EventDispatcherMsg
    {
        /// <summary>Slot of the listener being called.</summary>
        public int Index;

        /// <summary>Slots filled for the running dispatch.</summary>
        public int MaxIndex;

        /// <summary>The snapshot; emptied slots hold null.</summary>
        public readonly Delegate?[] BackCall = new Delegate?[MaxListeners];

        /// <summary>Net id of the unit whose listeners this dispatch calls; removals touch only its own unit's.</summary>
        internal long NetId;

        /// <summary>The dispatch of the same type that this one interrupted, if any.</summary>
        internal EventDispatcherMsg? Outer;

        internal EventDispatcherMsg() { }
    }
}
