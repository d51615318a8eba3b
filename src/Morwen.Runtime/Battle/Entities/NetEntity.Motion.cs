using Morwen.Runtime.Battle.Movement;

namespace Morwen.Runtime.Battle.Entities;

// Movement and automatic attack read run speed and attack speed through this face.
public partial class NetEntity : IMotionAttributes { }
