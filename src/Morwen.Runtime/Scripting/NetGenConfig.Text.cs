using Morwen.Lua.Binding;
using Morwen.Runtime.UI.Text;
using Morwen.Runtime.UI.Text.Adaptation;

namespace Morwen.Runtime.Scripting;

// Rich text, the punctuation-aware label, the font tracker and the screen and keyboard adaptation.
// The engine's mesh, layout and font passes stay the engine's own.
// The rich label: its counts and click checks, its text tools, its texts and link callbacks; the chat rows also
// keep each line's first index and read the wrapped height, and the chat sets the shared emoji sheet.
[LuaExpose(
    typeof(NetEmojiText),
    Methods = "GetEmojiNum, OnManualClick, OnCheckClick, SetVerticesDirty, OnPointerClick, GetSizeText, GetHrefText, "
        + "GetMultiHrefText, ReplaceMultiHrefText, GetEmojiText, GetEmojiToNum, SettingEmojiTextSize",
    ReadWrite = "text, UnderText, Tag, FontOffset, onClick, onHrefClick, onNotHrefClick, KeepLineStarts, EmojiSprite",
    ReadOnly = "m_Line, PreferredHeight"
)]
[LuaExpose(typeof(Queue<NetEmojiLine>), ReadOnly = "Count")]
[LuaExpose(typeof(NetTextPro), AllMembers = true, Except = TextPasses)]
[LuaExpose(typeof(NetOutlineData), AllMembers = true)]
[LuaExpose(typeof(NetEmojiLinePool), Methods = "OnInit")]
[LuaExpose(typeof(DynamicFontTextureRebuildTracker), ReadOnly = "m_Instance")]
[LuaExpose(typeof(SafeAreaUtils), Methods = "Get, SafeArea", ReadWrite = "SimulatedNotch")]
[LuaExpose(typeof(NetSafeAreaView), Methods = "ApplySafeArea", ReadOnly = "topUnits, bottomUnits")]
[LuaExpose(
    typeof(NetChatViewAdaptMobileKeyBoard),
    Methods = "Create, OnChangedRect, OnValueChanged, OnEndEdit, AndroidGetKeyboardHeight, IOSGetKeyboardHeight",
    ReadWrite = "EnableAdapt, _inputField, ValueChanged, BottomHeight, Platform"
)]
[LuaExpose(typeof(DevicePlatform))]
public static partial class NetGenConfig
{
    private const string TextPasses =
        "OnRectSizeChanged, OnRectChildrenChanged, MeasureWidths, MeasureHeights, OnFontTextureChanged";
}
