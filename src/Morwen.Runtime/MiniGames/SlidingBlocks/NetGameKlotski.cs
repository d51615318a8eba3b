using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;

namespace Morwen.Runtime.MiniGames.SlidingBlocks;

/// <summary>
/// The sliding-block puzzle on its panel: blocks on a grid of 4 columns by 5 rows inside walls, steps and time
/// counted, moves undone and redone, and a win when the block of type 1 reaches the exit.
/// </summary>
public sealed partial class NetGameKlotski : Component
{
    public const int Columns = 4;
    public const int Rows = 5;

    /// <summary>A block settled farther than this from its last place has moved a step.</summary>
    public const float SettleDistance = 0.1f;

    private static NetGameKlotski? mInstance;

    public static NetGameKlotski? Instance => mInstance;

    internal static void ForgetInstance() => mInstance = null;

    public UiText? timer;
    public UiText? stepCounter;
    public Button? undoButton;
    public Button? redoButton;

    /// <summary>The play area: parent of the blocks and the space of every overlap test.</summary>
    public UiRect? AreaRoot;

    /// <summary>Anchored position of cell (0, 0).</summary>
    public Vector2 origin;

    /// <summary>Cell pitch in the play area's units.</summary>
    public float cellSize;

    public NetRectBorder? ExitBorder;
    public NetRectBorder[] WallBox = [];

    /// <summary>Block templates by block type.</summary>
    public NetKlotskiBlock[] blockPrefabs = [];

    public readonly List<NetKlotskiBlock> mBlocks = [];

    /// <summary>Cell positions: [i, j] = origin + (i, j) x cellSize.</summary>
    private Vector2[,] mGridPos = new Vector2[Columns, Rows];

    /// <summary>The last block id given.</summary>
    private int guid;

    private Action? undo;
    private Action? redo;

    protected override void Awake()
    {
        mInstance = this;
        BuildGrid();
    }

    protected override void Start()
    {
        // The buttons may be given after creation; they are bound once the panel starts.
        undoButton?.Clicked.AddListener(undo ??= UndoMove);
        redoButton?.Clicked.AddListener(redo ??= RedoMove);
        SetButtons();
    }

    protected override void OnDestroy()
    {
        mBlocks.Clear();
        if (mInstance == this)
            mInstance = null;
    }

    public Vector2[,] GetGridPos() => mGridPos;

    /// <summary>Places a block of the type at cell (x, y); an unknown type or cell places nothing.</summary>
    public void OnInitBlocks(int type, int x, int y)
    {
        if (
            type < 0
            || type >= blockPrefabs.Length
            || !EngineObject.IsAlive(blockPrefabs[type])
            || !EngineObject.IsAlive(AreaRoot)
            || x < 0
            || y < 0
            || x >= Columns
            || y >= Rows
        )
            return;
        guid++;
        var copy = blockPrefabs[type].SceneObject.Clone(AreaRoot, keepWorld: false);
        copy.SetActive(true);
        var rect = (UiRect)copy.Transform;
        rect.AnchoredPosition = mGridPos[x, y];
        var area = AreaRoot.LocalScale;
        rect.LocalScale = new Vector3(
            rect.LocalScale.X / area.X,
            rect.LocalScale.Y / area.Y,
            rect.LocalScale.Z / area.Z
        );
        var block = copy.GetComponent<NetKlotskiBlock>()!;
        block.Guid = guid;
        block.Type = type;
        mBlocks.Add(block);
    }

    /// <summary>Removes every block, empties both move stacks, and sets steps and time back to zero.</summary>
    public void ResetGame()
    {
        guid = 0;
        foreach (var block in mBlocks)
            if (EngineObject.IsAlive(block))
                block.SceneObject.Destroy();
        mBlocks.Clear();
        mPlayerMovesL.Clear();
        mPlayerMovesR.Clear();
        SetButtons();
        ResetSteps();
        ResetTime();
        BuildGrid();
    }

    private void BuildGrid()
    {
        mGridPos = new Vector2[Columns, Rows];
        for (var i = 0; i < Columns; i++)
        for (var j = 0; j < Rows; j++)
            mGridPos[i, j] = origin + new Vector2(i, j) * cellSize;
    }
}
