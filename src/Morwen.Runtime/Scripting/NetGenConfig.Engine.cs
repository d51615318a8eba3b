using Morwen.Engine.Animation;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.Timing;
using Morwen.Engine.Tweening;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Engine.UI.Events;
using Morwen.Lua.Binding;
using Morwen.Runtime.Scripting.Extensions;
using Morwen.Runtime.UI.Widgets;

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
[LuaExpose(typeof(Canvas), AllMembers = true)]
[LuaExpose(typeof(CanvasScaler), AllMembers = true)]
[LuaExpose(typeof(Sprite), AllMembers = true)]
// The mesh rebuild and the layout and font notices are the engine's own passes, not for scripts.
[LuaExpose(
    typeof(Graphic),
    AllMembers = true,
    Except = "OnRectSizeChanged, OnRectChildrenChanged, MeasureWidths, MeasureHeights"
)]
[LuaExpose(
    typeof(Image),
    AllMembers = true,
    Except = "OnRectSizeChanged, OnRectChildrenChanged, MeasureWidths, MeasureHeights"
)]
[LuaExpose(typeof(ImageType))]
[LuaExpose(typeof(FillMethod))]
[LuaExpose(
    typeof(UiText),
    AllMembers = true,
    Except = "OnRectSizeChanged, OnRectChildrenChanged, MeasureWidths, MeasureHeights, OnFontTextureChanged"
)]
[LuaExpose(typeof(Button), AllMembers = true)]
[LuaExpose(typeof(ControlEvent), AllMembers = true)]
[LuaExpose(typeof(ControlEvent<bool>), AllMembers = true)]
[LuaExpose(typeof(ControlEvent<int>), AllMembers = true)]
[LuaExpose(typeof(ControlEvent<float>), AllMembers = true)]
[LuaExpose(typeof(ControlEvent<string>), AllMembers = true)]
[LuaExpose(typeof(ControlEvent<Vector2>), AllMembers = true)]
[LuaExpose(typeof(Rect), AllMembers = true)]
[LuaExpose(typeof(Camera), AllMembers = true)]
[LuaExpose(typeof(CameraClearFlags))]
[LuaExpose(typeof(Animator), AllMembers = true)]
[LuaExpose(typeof(CutoutGraphic), AllMembers = true, Except = "OnRectSizeChanged, OnRectChildrenChanged, Rebuild")]
[LuaExpose(typeof(Log), AllMembers = true, Except = "AddSink, RemoveSink, Reset, Write")]
[LuaExpose(typeof(Slider), AllMembers = true)]
[LuaExpose(typeof(SliderDirection))]
[LuaExpose(typeof(LayoutElement), AllMembers = true, Except = "MeasureWidths, MeasureHeights")]
[LuaExpose(
    typeof(ContentSizeFitter),
    AllMembers = true,
    Except = "SetLayoutHorizontal, SetLayoutVertical, OnRectSizeChanged, OnRectChildrenChanged"
)]
[LuaExpose(typeof(FitMode))]
[LuaExpose(typeof(RectMask), AllMembers = true)]
[LuaExpose(typeof(ScrollView), AllMembers = true)]
[LuaExpose(typeof(ScrollMovement))]
[LuaExpose(typeof(TextAlignment))]
[LuaExpose(typeof(TextWrapping))]
[LuaExpose(typeof(TextVerticalOverflow))]
[LuaExpose(typeof(InputField), AllMembers = true)]
[LuaExpose(typeof(InputContentType))]
[LuaExpose(typeof(InputLineType))]
[LuaExpose(typeof(Dropdown), AllMembers = true)]
[LuaExpose(typeof(DropdownOption), AllMembers = true)]
[LuaExpose(
    typeof(VerticalLayoutGroup),
    AllMembers = true,
    Except = "MeasureWidths, MeasureHeights, SetLayoutHorizontal, SetLayoutVertical"
)]
[LuaExpose(
    typeof(HorizontalLayoutGroup),
    AllMembers = true,
    Except = "MeasureWidths, MeasureHeights, SetLayoutHorizontal, SetLayoutVertical"
)]
[LuaExpose(typeof(UiLayout), Methods = "RebuildNow, MarkForRebuild")]
[LuaExpose(typeof(UiEvent), AllMembers = true)]
[LuaExpose(typeof(PointerEvent), AllMembers = true)]
// A routine scripts started, which they may stop.
[LuaExpose(typeof(Routine), Methods = "Stop", ReadOnly = "IsRunning")]
[LuaExpose(typeof(UiEventKind))]
// Tweening: the entry point, the tween kinds scripts hold, the shortcuts on engine objects and the enumerations.
[LuaExpose(typeof(Tweens), AllMembers = true)]
[LuaExpose(typeof(Tween), AllMembers = true)]
[LuaExpose(typeof(Sequence), AllMembers = true)]
[LuaExpose(typeof(Tweener<float>), AllMembers = true)]
[LuaExpose(typeof(Tweener<Vector2>), AllMembers = true)]
[LuaExpose(typeof(Vector3Tweener), AllMembers = true)]
[LuaExpose(typeof(EaseCurve), AllMembers = true)]
[LuaExtensions(
    typeof(TweenShortcuts),
    "MoveTo, LocalMoveTo, ScaleTo, RotateTo, LocalRotateTo, ShakePosition, ShakeScale, ShakeRotation, FadeTo, ColorTo, FillTo, AnchoredMoveTo, SizeTo, TypeText"
)]
// The chained settings of a tween just made, as its methods: t:WithEase(Ease.OutBack):WhenCompleted(f).
[LuaExtensions(
    typeof(TweenSettings),
    "WithEase, WithLoops, WithDelay, WithId, WithUpdate, WhenStarted, WhenUpdated, WhenLoopCompleted, WhenCompleted, WhenKilled, Relative"
)]
[LuaExpose(typeof(Ease))]
[LuaExpose(typeof(LoopType))]
[LuaExpose(typeof(AxisConstraint))]
[LuaExpose(typeof(PathMode))]
[LuaExpose(typeof(PathType))]
[LuaExpose(typeof(RotateMode))]
[LuaExpose(typeof(ScrambleMode))]
[LuaExpose(typeof(TweenKind))]
[LuaExpose(typeof(UpdateType))]
// The object extensions, as methods of the objects they act on; two static helpers on their own table.
[LuaExpose(typeof(ZuLuaExtensions), Methods = "IsNull, ObjectFloorToInt")]
[LuaExtensions(
    typeof(ZuLuaExtensions),
    "SetPos, SetPosXY, SetPosX, SetPosY, SetPosZ, AddPos, SetAnchPos, SetAnchoredPosX, SetAnchoredPosY, SetAnchoredPosXOffset, SetAnchoredPosYOffset, SetAnchoredPoMultiplesX, SetAnchoredPosMultipleY, LerpAnchoredPosX, SetSize, SetSizeX, SetSizeY, SetAnchorMin, SetAnchorMax, SetOffsetMin, SetOffsetMax, SetOffsetMinX, SetOffsetMinY, SetOffsetMaxX, SetOffsetMaxY, SetAnchPivot, GetComWidth, SetScale, SetScaleMultiple, SetRotation, AddRotation, LookAtPoint, CalculateDir, SetActive, GetActive, SetAsLastSibling, SetAsFirstSibling, SetFirstParent, SetLastParent, SetName, DestroyObj, OnForceRebuildLayout, OnEnabledShadow, SetVerticalLayoutGroupActive, SetContentSizeFitterActive, SetColliderActive, SetTitle, OnSyncImgSprite, DoScale, DoText, DoNumber, DoPathAni, DoSlider, SetAni, PlayAni"
)]
[LuaExpose(typeof(NetEmptyRaycast), AllMembers = true, Except = "OnRectSizeChanged, OnRectChildrenChanged")]
// Callback kinds scripts supply as functions.
[LuaExpose(typeof(Action))]
[LuaExpose(typeof(Func<double, double, double>))]
[LuaExpose(typeof(Action<string>))]
[LuaExpose(typeof(Action<double>))]
[LuaExpose(typeof(Action<Vector2>))]
[LuaExpose(typeof(Action<int>))]
[LuaExpose(typeof(Action<object>))]
[LuaExpose(typeof(Action<Transform>))]
[LuaExpose(typeof(Action<string, int>))]
[LuaExpose(typeof(Action<string, string>))]
[LuaExpose(typeof(Action<Vector2, Camera>))]
[LuaExpose(typeof(Action<ulong, Transform>))]
[LuaExpose(typeof(Action<bool>))]
[LuaExpose(typeof(Action<float>))]
// The general library's callback of a text and a list of integers.
[LuaExpose(typeof(Action<string, List<int>>))]
public static partial class NetGenConfig;
