using Morwen.Engine.Scene;
using Morwen.Engine.Tweening;
using Morwen.Runtime.Core.Events;

namespace Morwen.Runtime.MiniGames.TileBoard;

// A click on a tile: the route to it, cut at the first tile the walker stops on, walked one tile a step.
public sealed partial class NetNewBattleController
{
    /// <summary>Camera positions of the walk under way, in order.</summary>
    private readonly List<Vector3> steps = [];

    /// <summary>The step the camera is moving to, or the count of steps when no walk runs.</summary>
    private int stepAt;

    private Tween? stepTween;
    private Action? stepArrived;

    public void OnObjClick(NetNewBattleWarp warp)
    {
        if (CurWarp is null || !EngineObject.IsAlive(warp) || warp.Type > LastObjectType)
            return;
        if (warp == CurWarp)
        {
            Raise(NetEventType.NewBattleMoveFinish, warp.Index);
            return;
        }
        MovingWarp.Clear();
        LastWarpIndex = CurWarp.Index;
        if (GridManager.Instance is not { } grid || !grid.OnFindGrid(CurWarp, warp))
        {
            Raise(NetEventType.NewBattleMoveFinish, -1);
            return;
        }
        CurWarp = null;
        steps.Clear();
        foreach (var cell in grid.routeList)
        {
            if (cell is not NetNewBattleWarp tile)
                continue;
            steps.Add(new Vector3(tile.LocalPos.X, tile.LocalPos.Y, 0));
            MovingWarp.Add(tile.Index);
            if (tile.Type == PlainType)
                LastWarpIndex = tile.Index;
            if (tile.Type >= FirstStopType && tile.Type <= LastStopType)
                break;
        }
        stepAt = 0;
        Raise(NetEventType.NewBattleMoveStep, steps.Count);
        NextStep();
    }

    /// <summary>Finds the way back from <paramref name="index"/> and puts the marker on the last plain tile along it.</summary>
    public void OnLocationLast(int index)
    {
        if (CurWarp is null || Tile(index) is not { } from)
            return;
        LastWarpIndex = index;
        if (GridManager.Instance is { } grid && grid.OnFindGrid(from, CurWarp))
        {
            var route = grid.routeList;
            for (var i = route.Count - 1; i >= 0; i--)
                if (route[i] is NetNewBattleWarp { Type: PlainType } tile)
                {
                    LastWarpIndex = tile.Index;
                    break;
                }
        }
        var last = LastWarpIndex;
        OnBindleStarObj(last);
        Raise(NetEventType.NewBattleMoveFinish, last);
    }

    private void NextStep()
    {
        var target = steps[stepAt];
        if (!EngineObject.IsAlive(mCameraRoot))
        {
            StepArrived();
            return;
        }
        stepTween = mCameraRoot.MoveTo(target, time).WithEase(Ease.Linear).WhenCompleted(stepArrived ??= StepArrived);
    }

    private void StepArrived()
    {
        stepTween = null;
        if (stepAt >= steps.Count || stepAt >= MovingWarp.Count)
            return;
        var index = MovingWarp[stepAt];
        var tile = Tile(index);
        stepAt++;
        if (stepAt < steps.Count && (!StopMoving || tile is null || tile.Type != PlainType))
        {
            NextStep();
            return;
        }
        MovingWarp.RemoveRange(stepAt, MovingWarp.Count - stepAt);
        steps.Clear();
        stepAt = 0;
        CurWarp = tile;
        StopMoving = false;
        Raise(NetEventType.NewBattleMoveFinish, index);
    }

    /// <summary>Whether a walk or a walk back is under way: its camera tween has not finished.</summary>
    private bool IsWalking => stepTween is not null;

    /// <summary>Ends the walk under way without a finish: its tween is killed and its steps dropped.</summary>
    private void StopWalk()
    {
        stepTween?.Kill();
        stepTween = null;
        steps.Clear();
        stepAt = 0;
    }
}
