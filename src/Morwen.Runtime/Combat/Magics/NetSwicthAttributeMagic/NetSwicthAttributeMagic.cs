namespace Morwen.Runtime.Combat.Magics;

public sealed partial class NetSwicthAttributeMagic : NetMagicEmpty { }
