using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Lua.Binding;

namespace Morwen.Runtime.Scripting;

// Engine kinds that scripts use directly, under their own C# names.
[LuaExpose(typeof(Vector2), AllMembers = true)]
[LuaExpose(typeof(Vector3), AllMembers = true)]
[LuaExpose(typeof(Vector4), AllMembers = true)]
[LuaExpose(typeof(Quaternion), AllMembers = true)]
[LuaExpose(typeof(Color), AllMembers = true)]
[LuaExpose(typeof(EngineObject), AllMembers = true)]
[LuaExpose(typeof(Component), AllMembers = true)]
[LuaExpose(typeof(SceneObject), AllMembers = true)]
[LuaExpose(typeof(Transform), AllMembers = true)]
[LuaExpose(typeof(UiRect), AllMembers = true)]
[LuaExpose(typeof(CanvasGroup), AllMembers = true)]
// The mesh rebuild and the layout and font notices are the engine's own passes, not for scripts.
[LuaExpose(
    typeof(Graphic),
    AllMembers = true,
    Except = "RebuildIfDirty, OnRectSizeChanged, OnRectChildrenChanged, MeasureWidths, MeasureHeights"
)]
[LuaExpose(
    typeof(Image),
    AllMembers = true,
    Except = "RebuildIfDirty, OnRectSizeChanged, OnRectChildrenChanged, MeasureWidths, MeasureHeights"
)]
[LuaExpose(typeof(ImageType))]
[LuaExpose(typeof(FillMethod))]
[LuaExpose(
    typeof(UiText),
    AllMembers = true,
    Except = "RebuildIfDirty, OnRectSizeChanged, OnRectChildrenChanged, MeasureWidths, MeasureHeights, OnFontTextureChanged"
)]
[LuaExpose(typeof(Button), AllMembers = true)]
[LuaExpose(typeof(ControlEvent), AllMembers = true)]
// Callback kinds scripts supply as functions.
[LuaExpose(typeof(Action))]
public static partial class NetGenConfig;
