using Morwen.Engine.UI.Events;
using Morwen.Lua.Binding;
using Morwen.Runtime.Core;
using Morwen.Runtime.MiniGames.Prey;
using Morwen.Runtime.MiniGames.SlidingBlocks;
using Morwen.Runtime.MiniGames.TileBoard;

namespace Morwen.Runtime.Scripting;

// The three mini games: the tile board and its route search, prey shooting, and the sliding-block puzzle.
[LuaExpose(
    typeof(NetNewBattleController),
    Methods = "OnStart, OnSettingWarpToType, OnLocationLast, OnBindleObj, OnBindleStarObj, OnBindleBackObj, "
        + "OnCleanObj",
    ReadWrite = "width, height, LastWarpIndex, StopMoving, layer, time, ObjOffset, RoleOffset, CurWarp, Instance, "
        + "MovingWarp"
)]
[LuaExpose(typeof(NetNewBattleWarp), Methods = "OnObjClick", ReadOnly = "Type, Index, LocalPos, x, y")]
[LuaExpose(
    typeof(GridManager),
    Methods = "SetGridArray, GetGridArray, OnFindGrid, AddOccupyGridList, ClearFun",
    ReadOnly = "Instance, mapRowCount, mapColumnCount"
)]
[LuaExpose(typeof(RoutingObject), ReadOnly = "x, y, isCanMove")]
[LuaExpose(
    typeof(NetArrowAgent),
    Methods = "OnInitArrow, OnCreatePrey, OnMovePrey, OnManualGun, OnCapturePrey, OnPushBallistic",
    ReadWrite = "BallisticSpeed, MonRunSpeed"
)]
[LuaExpose(typeof(NetPreyAgent), ReadOnly = "Guid")]
[LuaExpose(
    typeof(NetGameKlotski),
    Methods = "OnInitBlocks, GameWon, AddStep, EnableTime, ResetGame, GetGridPos, AddMove, UndoMove, RedoMove, "
        + "CheckRectOverlap, CheckExitOverlap",
    ReadOnly = "Instance"
)]
[LuaExpose(typeof(NetKlotskiBlock), Methods = "MoveTo", ReadOnly = "Guid, Type")]
[LuaExpose(typeof(Store), ReadWrite = "Time, Steps")]
// The board is drawn and clicked through the view camera: its layer, and the raycaster that lets the pointer
// reach the tiles' colliders.
[LuaExpose(typeof(NetLayerMask), ReadOnly = "WorldView, WorldViewLayer")]
[LuaExpose(typeof(ColliderRaycaster), ReadWrite = "EventMask, Enabled")]
public static partial class NetGenConfig;
