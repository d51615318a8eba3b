namespace Morwen.Runtime.Combat.Magics;

public sealed partial class NetChangeAttributeMagic : NetMagicEmpty { }
