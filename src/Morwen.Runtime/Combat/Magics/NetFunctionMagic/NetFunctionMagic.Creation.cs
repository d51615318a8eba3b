namespace Morwen.Runtime.Combat.Magics;

// Kind 129: a buff that splits into up to five others when its magic is made.
public sealed partial class NetFunctionMagic
{
    /// <summary>Gives buff <paramref name="id"/> to the owner when the id is above 0.</summary>
    public void OnBuffFission(long id)
    {
        if (id > 0)
            BuffMgr?.AddBuff(id, null);
    }

    /// <summary>Gives P3, P4, P5, M and V in this order, each above 0; stops when the buff ended meanwhile.</summary>
    private void BuffFission()
    {
        var gid = BuffGid;
        ReadOnlySpan<long> ids = [P3, P4, P5, M, V];
        for (var i = 0; i < ids.Length; i++)
        {
            OnBuffFission(ids[i]);
            if (!MagicSteps.StillServes(this, gid))
                return;
        }
    }
}
