using System.Globalization;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting.Extensions;

namespace Morwen.Runtime.MiniGames.SlidingBlocks;

// Steps, the clock, undo and redo, and the win.
public sealed partial class NetGameKlotski
{
    private const string StepFormat = "第{0}步";
    private const string TimeFormat = "{0:D2}:{1:D2}:{2:D2}";

    public int mSteps;

    /// <summary>Seconds played.</summary>
    public float mTime;

    /// <summary>Whether the clock runs.</summary>
    public bool mStarted;

    public readonly Stack<PlayerMove> mPlayerMovesL = new();
    public readonly Stack<PlayerMove> mPlayerMovesR = new();

    /// <summary>The time text's last whole second, so that it is only rewritten when it changes.</summary>
    private int shownSecond = -1;

    public void AddStep() => SetSteps(mSteps + 1);

    public void SubtractStep() => SetSteps(mSteps - 1);

    public void ResetSteps() => SetSteps(0);

    private void SetSteps(int steps)
    {
        mSteps = steps;
        stepCounter?.SetTitle(string.Format(CultureInfo.InvariantCulture, StepFormat, mSteps));
        object boxed = mSteps;
        NetEngineTools.Msg = boxed;
        NetEventDispatcher.Dispatch<object?>(NetEventType.MinGameKlotskiStep, boxed);
    }

    public void EnableTime(bool enable) => mStarted = enable;

    public void ResetTime()
    {
        mStarted = false;
        mTime = 0;
        ShowTime();
    }

    protected override void LateUpdate()
    {
        if (!mStarted)
            return;
        mTime += Clock.Current.DeltaTime;
        ShowTime();
    }

    private void ShowTime()
    {
        var second = (int)mTime;
        if (second == shownSecond && mTime > 0)
            return;
        shownSecond = second;
        // The components of the time: past a whole day the hours start again from 00.
        var span = TimeSpan.FromSeconds(second);
        timer?.SetTitle(
            string.Format(CultureInfo.InvariantCulture, TimeFormat, span.Hours, span.Minutes, span.Seconds)
        );
    }

    /// <summary>Stops the clock, keeps the result in <see cref="Store"/> and tells scripts of the win.</summary>
    public void GameWon()
    {
        mStarted = false;
        Store.Steps = mSteps;
        Store.Time = (int)mTime;
        NetEngineTools.Msg = null;
        NetEventDispatcher.Dispatch<object?>(NetEventType.MinGameKlotskiWon, null);
    }

    /// <summary>Records a settled move; any moves undone before it can no longer be redone.</summary>
    public void AddMove(NetKlotskiBlock block, Vector3 oldPosition, Vector3 newPosition)
    {
        mPlayerMovesR.Clear();
        mPlayerMovesL.Push(new PlayerMove(block, oldPosition, newPosition));
        SetButtons();
    }

    public void UndoMove()
    {
        if (mPlayerMovesL.Count == 0)
            return;
        var move = mPlayerMovesL.Pop();
        mPlayerMovesR.Push(move);
        SetButtons();
        if (EngineObject.IsAlive(move.Block))
            move.Block.MoveTo(move.OldPosition);
        SubtractStep();
    }

    public void RedoMove()
    {
        if (mPlayerMovesR.Count == 0)
            return;
        var move = mPlayerMovesR.Pop();
        mPlayerMovesL.Push(move);
        SetButtons();
        if (EngineObject.IsAlive(move.Block))
            move.Block.MoveTo(move.NewPosition);
        AddStep();
    }

    private void SetButtons()
    {
        if (EngineObject.IsAlive(undoButton))
            undoButton.Interactable = mPlayerMovesL.Count > 0;
        if (EngineObject.IsAlive(redoButton))
            redoButton.Interactable = mPlayerMovesR.Count > 0;
    }
}
