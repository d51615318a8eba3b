namespace Morwen.Runtime.Core.Timers;

public partial class NetTimerMgr
{
    /// <summary>One scheduled callback. Records are pooled: callers hold ids, never records.</summary>
    internal sealed class Timer
    {
        /// <summary>The timer's id; -1 once it has been removed.</summary>
        public int index;

        /// <summary>Milliseconds accumulated since the add.</summary>
        public double time;

        /// <summary>Number of the next firing, from 1.</summary>
        public long count;

        /// <summary>Milliseconds before the first firing.</summary>
        public long delay;

        /// <summary>Owner id by which all of an owner's timers go at once; 0 for none.</summary>
        public ulong owen;

        /// <summary>Milliseconds between firings; below 1 the timer runs at every check while it returns true.</summary>
        public long interval;

        /// <summary>Life time in milliseconds counted from the add, the delay included; below 1 for no end.</summary>
        public long duration;

        /// <summary>Advances by the unscaled frame time.</summary>
        public bool unscaled;

        /// <summary>Returns true to keep running; cleared on removal.</summary>
        public Func<bool>? action;
    }
}
