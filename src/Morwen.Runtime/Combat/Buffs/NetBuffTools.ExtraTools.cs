namespace Morwen.Runtime.Combat.Buffs;

public sealed partial class NetBuffTools
{
    /// <summary>One modifier, copied in and out of the store.</summary>
    public struct ExtraTools
    {
        /// <summary>Uses left; 0 or less means permanent.</summary>
        public int Aging;

        /// <summary>Sum of everything stored under the key.</summary>
        public long Value;

        public ExtraType Type;
    }
}
