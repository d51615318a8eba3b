using Morwen.Engine.Animation;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Physics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Rendering.Tiles;
using Morwen.Engine.Timing;
using Morwen.Engine.UI.Controls;
using Morwen.Lua.Binding;

namespace Morwen.Runtime.Scripting;

// Engine kinds that scripts use less often: the frame clock, toggle groups, clips and curves, the skeleton
// renderer, sprite masks, the outline collider and the tile grid with its maps, renderer and collider.
// The clock is read only: scripts change the game's speed through NetLuaUtils.SetGameTimeSpeed, which also gates
// the battle loop.
[LuaExpose(
    typeof(Clock),
    ReadOnly = "Current, DeltaTime, UnscaledDeltaTime, Time, UnscaledTime, RealTimeSinceStart, FrameCount, "
        + "TimeScale, TargetFrameRate"
)]
[LuaExpose(typeof(Vector2Int), AllMembers = true)]
[LuaExpose(typeof(Bounds), AllMembers = true)]
[LuaExpose(typeof(ToggleGroup), AllMembers = true)]
[LuaExpose(typeof(AnimationClip), AllMembers = true)]
[LuaExpose(typeof(ClipWrapMode))]
[LuaExpose(typeof(AnimationCurve), AllMembers = true)]
[LuaExpose(typeof(CutoutRenderer), AllMembers = true, Except = "Rebuild")]
[LuaExpose(typeof(SpriteMask), AllMembers = true)]
[LuaExpose(typeof(PolygonCollider2D), AllMembers = true)]
[LuaExpose(typeof(TileGrid), AllMembers = true)]
[LuaExpose(typeof(Tilemap), AllMembers = true)]
[LuaExpose(typeof(TilemapRenderer), AllMembers = true)]
[LuaExpose(typeof(TilemapCollider2D), AllMembers = true)]
public static partial class NetGenConfig;
