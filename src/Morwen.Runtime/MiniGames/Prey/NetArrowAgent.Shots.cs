using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.Tweening;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting.Extensions;

namespace Morwen.Runtime.MiniGames.Prey;

// Aiming, firing, the shots' flight and what a shot ends in: a catch or a miss.
public sealed partial class NetArrowAgent
{
    /// <summary>Corners of the play area in world space, refreshed each frame.</summary>
    private readonly Vector3[] areaCorners = new Vector3[4];

    /// <summary>Aims at and fires one shot at every live prey with this id; an id no live prey has does nothing.</summary>
    public void OnManualGun(long guid)
    {
        for (var i = 0; i < ActivePrey.Count; i++)
        {
            var target = ActivePrey[i];
            if (target.Guid != guid || !EngineObject.IsAlive(target) || !EngineObject.IsAlive(imgGun))
                continue;
            var aim = target.Transform.Position - imgGun.Position;
            aim.Z = 0;
            if (aim.Length() >= AimEpsilon)
                imgGun.Rotation = UpTowards(Vector3.Normalize(aim));
            Fire();
        }
    }

    private void Fire()
    {
        var shot = TakeShot();
        if (shot is null)
            return;
        var muzzle = imgGun!.Find("normalAttack");
        shot.Position = EngineObject.IsAlive(muzzle) ? muzzle.Position : imgGun.Position;
        shot.Rotation = UpTowards(imgGun.Up);
        shot.SetActive(true);
        ActiveBallistic.Add(shot);
    }

    private Transform? TakeShot()
    {
        while (IdleBallistic.Count > 0)
            if (IdleBallistic.Dequeue() is var parked && EngineObject.IsAlive(parked))
                return parked;
        if (!EngineObject.IsAlive(mBallistic) || !EngineObject.IsAlive(preyRoot))
            return null;
        return mBallistic.SceneObject.Clone(preyRoot, keepWorld: false).Transform;
    }

    /// <summary>A turn about z that points the up axis along <paramref name="direction"/> in the x-y plane.</summary>
    private static Quaternion UpTowards(Vector3 direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-direction.X, direction.Y));

    protected override void Update()
    {
        if (!EngineObject.IsAlive(preyRoot))
            return;
        var step = BallisticSpeed * Clock.Current.DeltaTime;
        preyRoot.GetWorldCorners(areaCorners);
        for (var i = ActiveBallistic.Count - 1; i >= 0; i--)
        {
            var shot = ActiveBallistic[i];
            NetEngineTools.SetAddPosition(shot, shot.Up * step);
            if (!EngineObject.IsAlive(shot) || !InPlayArea(shot.Position))
                OnPushBallistic(MissGuid, shot);
        }
        accept.Clear();
        for (var i = 0; i < ActivePrey.Count; i++)
            accept.Enqueue(ActivePrey[i]);
        while (accept.Count > 0)
        {
            var target = accept.Dequeue();
            if (!EngineObject.IsAlive(target) || target.m_CapsuleCollider is not { } area)
                continue;
            for (var i = 0; i < ActiveBallistic.Count; i++)
            {
                var shot = ActiveBallistic[i];
                if (area.OverlapPoint(new Vector2(shot.Position.X, shot.Position.Y)))
                {
                    OnCapturePrey(target, shot);
                    break;
                }
            }
        }
    }

    /// <summary>Whether a world point lies in the play area's world rectangle (its corners bottom-left first).</summary>
    private bool InPlayArea(Vector3 point)
    {
        var a = areaCorners[0];
        var c = areaCorners[2];
        return point.X >= MathF.Min(a.X, c.X)
            && point.X <= MathF.Max(a.X, c.X)
            && point.Y >= MathF.Min(a.Y, c.Y)
            && point.Y <= MathF.Max(a.Y, c.Y);
    }

    /// <summary>The shot catches the prey: the prey stops and is parked, and the shot ends with its id.</summary>
    public void OnCapturePrey(NetPreyAgent? obj, Transform? ballistic)
    {
        if (!EngineObject.IsAlive(obj))
            return;
        Tweens.Kill(obj.Transform);
        if (ActivePrey.Remove(obj))
            IdlePrey.Enqueue(obj);
        obj.SetActive(false);
        OnPushBallistic(obj.Guid, ballistic);
    }

    /// <summary>Parks the shot and tells scripts its end: the caught prey's id, or -1 for a miss.</summary>
    public void OnPushBallistic(long guid, Transform? ballistic)
    {
        if (ballistic is not null)
        {
            // Parked once only, so that one shot is never handed out twice.
            if (ActiveBallistic.Remove(ballistic) && EngineObject.IsAlive(ballistic))
                IdleBallistic.Enqueue(ballistic);
            if (EngineObject.IsAlive(ballistic))
                ballistic.SetActive(false);
        }
        object boxed = guid;
        NetEngineTools.Msg = boxed;
        NetEventDispatcher.Dispatch<object?>(NetEventType.ArrowPreyNotice, boxed);
    }
}
