using Morwen.Engine.Rendering.Particles;
using Morwen.Lua.Binding;
using Morwen.Runtime.UI.Widgets;
using Morwen.Runtime.UI.Widgets.CharacterWriter;

namespace Morwen.Runtime.Scripting;

// Countdowns, input widgets, image widgets and the drawing pad: what scripts set up, start and listen to.
[LuaExpose(
    typeof(NetCountdown),
    Methods = "OnStartCountdown, OnBattleCountdown, RefreshShow",
    ReadWrite = "txt, countdown, m_countdown, mode, str, strEnd, UpdateAction",
    ReadOnly = "ucountdown"
)]
[LuaExpose(
    typeof(NetCountup),
    Methods = "OnBattleCountUp, SetText, GetTimeValue",
    ReadWrite = "countup, txt, txtStart, txtEnd, mode, maxNum, timer, step, action, upAction"
)]
[LuaExpose(typeof(NetTouchCheck), Methods = "OnInit, OnRectInit, Raycast")]
[LuaExpose(
    typeof(NetEventListener),
    Methods = "Get, GetGraphic, OnClick, OnPress, OnRelease, OnEnter, OnExit, OnSelect, OnUpdateSelected, OnDeselect, "
        + "OnBeginDrag, OnDrag, OnEndDrag, OnDrop, OnScroll, OnPotentialDrag",
    ReadWrite = "onClick, onDown, onEnter, onExit, onNewClick, onUp, onSelect, onUpdateSelect, onDeselect, "
        + "onBeginDrag, onDrag, onEndDrag, onDrop, ScrollRect"
)]
[LuaExpose(typeof(NetEventListener.VoidDelegate))]
[LuaExpose(typeof(NetEventListener.VoidDragDelegate))]
[LuaExpose(
    typeof(NetTouchIgnore),
    Methods = "Get, OnInit, OnAddGraphic, IsRaycastLocationValid",
    ReadWrite = "rectTransform, BeyondAction"
)]
[LuaExpose(typeof(NetPositionFollow), Methods = "OnInit", ReadWrite = "target, gameCamera, viewCamera, height")]
[LuaExpose(typeof(NetTouchFollow), Methods = "OnInit", ReadWrite = "target, gameCamera, viewCamera, height")]
[LuaExpose(typeof(NetImgGrey), ReadWrite = "GreyMaterial", WriteOnly = "IsGrey")]
[LuaExpose(typeof(ContentSizeFitterMax), Methods = "LayoutWidths, LayoutHeights", ReadWrite = "maxWidth, maxHeight")]
[LuaExpose(
    typeof(ExtendImage),
    AllMembers = true,
    Except = "OnRectSizeChanged, OnRectChildrenChanged, MeasureWidths, MeasureHeights"
)]
[LuaExpose(
    typeof(DrawDriver),
    Methods = "OnAwake, ChangeColor, ChangeSize, Clear, DrawStart, DrawLine, DrawEnd",
    ReadWrite = "size"
)]
// Sparks inside a view sort above it once the view's place is known.
[LuaExpose(typeof(ParticleSystem), Methods = "Play, Stop", ReadWrite = "SortingOrder")]
public static partial class NetGenConfig;
