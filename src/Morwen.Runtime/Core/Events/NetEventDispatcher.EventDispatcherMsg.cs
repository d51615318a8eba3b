namespace Morwen.Runtime.Core.Events;

public static partial class NetEventDispatcher
{
    /// <summary>One running dispatch: its snapshot of listeners and the position reached in it.</summary>
    public sealed class EventDispatcherMsg
    {
        /// <summary>Slot of the listener being called.</summary>
        public int Index;

        /// <summary>Slots filled for the running dispatch.</summary>
        public int MaxIndex;

        /// <summary>The snapshot; emptied slots hold null.</summary>
        public readonly Delegate?[] BackCall = new Delegate?[MaxListeners];

        /// <summary>The dispatch of the same id that this one interrupted, if any; removals reach it too.</summary>
        internal EventDispatcherMsg? Outer;

        internal EventDispatcherMsg(int number) => Index = number;
    }
}
