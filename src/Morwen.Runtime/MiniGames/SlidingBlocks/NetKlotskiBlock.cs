using System.Globalization;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Events;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.UI.Widgets;

namespace Morwen.Runtime.MiniGames.SlidingBlocks;

/// <summary>
/// One block of the puzzle: dragged along one axis at a time, it follows the pointer smoothly, stops short of
/// walls and other blocks, and snaps to the nearest cell on release.
/// </summary>
public sealed class NetKlotskiBlock : Component
{
    /// <summary>Below this length a drag has no direction.</summary>
    private const float ZeroDrag = 1e-5f;

    /// <summary>A drag whose axes differ by less than this (normalised) has no dominant axis and is ignored.</summary>
    private const float AxisMargin = 0.1f;

    /// <summary>Follow rate per second: the blend factor is frame time x this, clamped to 0..1.</summary>
    public float moveSpeed = 100f;

    /// <summary>Longest move of the drag target per drag event, in local units.</summary>
    public float maxLength = 10f;

    /// <summary>Last settled anchored position.</summary>
    public Vector2 mPPos;

    /// <summary>Pointer in the parent's local space at the last accepted drag event.</summary>
    public Vector2 mPMousePos;

    public UiRect? mTrans;
    public UiRect? nTrans;
    public int Guid;
    public int Type;
    public NetRectBorder? Border;
    public bool IsDrag;

    /// <summary>Drag target position.</summary>
    public Vector2 lPos;

    /// <summary>Position before the current frame's move.</summary>
    public Vector2 nPos;

    /// <summary>The block that must reach the exit.</summary>
    public const int ExitType = 1;

    /// <summary>Whether this drag has won already: a win is raised once a drag.</summary>
    private bool wonThisDrag;

    protected override void Start()
    {
        SceneObject.Name = Guid.ToString(CultureInfo.InvariantCulture);
        mTrans = Transform as UiRect;
        if (mTrans is not null)
            mPPos = mTrans.AnchoredPosition;
        Border = SceneObject.GetComponent<NetRectBorder>() ?? SceneObject.AddComponent<NetRectBorder>();
        Border.Build();
        nTrans = Transform.Parent as UiRect;
        var listener = NetEventListener.Get(SceneObject);
        listener.onDown = OnDown;
        listener.onDrag = OnDrag;
        listener.onUp = OnUp;
    }

    /// <summary>Puts the block at <paramref name="position"/> as its settled place.</summary>
    public void MoveTo(Vector3 position)
    {
        var place = new Vector2(position.X, position.Y);
        if (mTrans is not null)
            mTrans.AnchoredPosition = place;
        mPPos = place;
    }

    private void OnDown(SceneObject go)
    {
        if (mTrans is null)
            return;
        IsDrag = true;
        wonThisDrag = false;
        mPMousePos = NetLuaUtils.OnScreenPointToLocalPointInRectangle(nTrans);
        nPos = lPos = mTrans.AnchoredPosition;
    }

    private void OnDrag(PointerEvent e, SceneObject go)
    {
        if (mTrans is null || !IsDrag)
            return;
        var p = NetLuaUtils.OnScreenPointToLocalPointInRectangle(nTrans);
        var d = p - mPMousePos;
        var length = d.Length();
        var u = length > ZeroDrag ? d / length : Vector2.Zero;
        if (MathF.Abs(MathF.Abs(u.X) - MathF.Abs(u.Y)) < AxisMargin)
            return;
        mPMousePos = p;
        if (MathF.Abs(u.X) < MathF.Abs(u.Y))
            d.X = 0;
        else
            d.Y = 0;
        if (d.Length() > maxLength)
            d = Vector2.Normalize(d) * maxLength;
        lPos = mTrans.AnchoredPosition + d;
    }

    private void OnUp(SceneObject go)
    {
        if (mTrans is null)
            return;
        IsDrag = false;
        OnAmendPos();
        if (Type == ExitType && NetGameKlotski.Instance is { } game && game.CheckExitOverlap(this))
            Win(game);
    }

    protected override void LateUpdate()
    {
        if (!IsDrag || mTrans is null || NetGameKlotski.Instance is not { } game)
            return;
        var anchored = mTrans.AnchoredPosition;
        nPos = anchored;
        mTrans.AnchoredPosition =
            anchored + (lPos - anchored) * Math.Clamp(Clock.Current.DeltaTime * moveSpeed, 0f, 1f);
        if (Type == ExitType && game.CheckExitOverlap(this))
        {
            OnAmendPos();
            IsDrag = false;
            Win(game);
        }
        else if (game.CheckRectOverlap(this))
            mTrans.AnchoredPosition = nPos;
    }

    private void Win(NetGameKlotski game)
    {
        if (wonThisDrag)
            return;
        wonThisDrag = true;
        game.GameWon();
    }

    /// <summary>Snaps to the nearest cell; a move of more than a tenth of a unit counts a step and can be undone.</summary>
    public void OnAmendPos()
    {
        if (mTrans is null || NetGameKlotski.Instance is not { } game)
            return;
        var grid = game.GetGridPos();
        var anchored = mTrans.AnchoredPosition;
        var best = grid[0, 0];
        var bestDistance = Vector2.Distance(anchored, best);
        for (var i = 0; i < grid.GetLength(0); i++)
        for (var j = 0; j < grid.GetLength(1); j++)
        {
            var distance = Vector2.Distance(anchored, grid[i, j]);
            if (distance < bestDistance)
            {
                best = grid[i, j];
                bestDistance = distance;
            }
        }
        mTrans.AnchoredPosition = best;
        if (Vector2.Distance(best, mPPos) > NetGameKlotski.SettleDistance)
        {
            game.AddStep();
            game.AddMove(this, new Vector3(mPPos, 0), new Vector3(best, 0));
        }
        mPPos = best;
    }
}
