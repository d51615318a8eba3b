using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Presentation.Hud;

namespace Morwen.Runtime.Battle.Units;

// The overhead bar holder a unit carries while it shows one.
public partial class NetUnit
{
    /// <summary>The unit's overhead bar holder; set when one is bound, none after death or recycling.</summary>
    public NetBloodView? BloodView { get; set; }

    /// <summary>Gives the holder back to its pool, which also unbinds its bar from this unit.</summary>
    public void PushBloodView()
    {
        if (BloodView is not { } view)
            return;
        BloodView = null;
        NetSingle.GetSingle<NetBloodPool>()?.Push(view);
    }
}
