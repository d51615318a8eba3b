using System.Globalization;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;

namespace Morwen.Runtime.UI.Text.Adaptation;

/// <summary>
/// Lifts a chat panel above the on-screen keyboard while its input field is edited, and puts it back when the
/// edit ends. It also keeps emoji and combining marks out of the field. Where there is no device keyboard to
/// measure (the desktop) the panel rises by a simulated keyboard's height.
/// </summary>
public class NetChatViewAdaptMobileKeyBoard : Component
{
    /// <summary>The simulated keyboard's height, canvas units, where no device keyboard is measured.</summary>
    public const float SimulatedKeyboardHeight = 300;

    /// <summary>Share of the remaining way the panel eases per second over a measured keyboard.</summary>
    public const float DeviceEaseRate = 15;

    /// <summary>Share of the remaining way the panel eases per second over the simulated keyboard.</summary>
    public const float SimulatedEaseRate = 5;

    /// <summary>A keyboard reported this tall, as a share of the screen, or taller, is taken for a mistake.</summary>
    public const float TallestKeyboardShare = 0.8f;

    /// <summary>The keyboard rule in force; the desktop has none of its own.</summary>
    public static DevicePlatform Platform;

    public bool EnableAdapt;
    public InputField? _inputField;

    /// <summary>Told the field's text and its length in UTF-16 units on every change.</summary>
    public Action<string, int>? ValueChanged;

    public Vector2 _adaptPanelOriginPos;
    public UiRect? _adaptPanelRt;

    /// <summary>Height the panel rises to above the keyboard, canvas units.</summary>
    public float BottomHeight;

    private Action<string>? onEndEdit;
    private Action<string>? onValueChanged;

    static NetChatViewAdaptMobileKeyBoard() => ProcessState.AddReset(() => Platform = DevicePlatform.Other);

    /// <summary>Adds the adapter to <paramref name="attachRoot"/>'s object for <paramref name="inputField"/>.</summary>
    public static NetChatViewAdaptMobileKeyBoard? Create(Component? attachRoot, InputField? inputField)
    {
        if (!EngineObject.IsAlive(attachRoot))
            return null;
        var adapter = attachRoot.SceneObject.AddComponent<NetChatViewAdaptMobileKeyBoard>();
        adapter._inputField = inputField;
        return adapter;
    }

    protected override void Start()
    {
        _adaptPanelRt = SceneObject.GetComponent<UiRect>();
        if (EngineObject.IsAlive(_adaptPanelRt))
            _adaptPanelOriginPos = _adaptPanelRt.AnchoredPosition;
        if (!EngineObject.IsAlive(_inputField))
            return;
        onEndEdit = OnEndEdit;
        onValueChanged = OnValueChanged;
        _inputField.EditEnded.AddListener(onEndEdit);
        _inputField.ValueChanged.AddListener(onValueChanged);
        var before = _inputField.ValidateInput;
        _inputField.ValidateInput = before is null
            ? RefuseSymbols
            : (text, index, added) =>
            {
                var kept = before(text, index, added);
                return kept == '\0' ? '\0' : RefuseSymbols(text, index, kept);
            };
    }

    /// <summary>Refuses marks, surrogates and symbols (emoji among them); passes everything else.</summary>
    public static char RefuseSymbols(string text, int index, char added) =>
        CharUnicodeInfo.GetUnicodeCategory(added)
            is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.Surrogate
                or UnicodeCategory.ModifierSymbol
                or UnicodeCategory.OtherSymbol
            ? '\0'
            : added;

    protected override void Update()
    {
        if (!EnableAdapt || !EngineObject.IsAlive(_inputField) || !_inputField.IsFocused)
            return;
        var dt = GameLoop.Current.Clock.DeltaTime;
        switch (Platform)
        {
            case DevicePlatform.Android:
                EaseOverKeyboard(AndroidGetKeyboardHeight(), dt);
                break;
            case DevicePlatform.Ios:
                EaseOverKeyboard(IOSGetKeyboardHeight(), dt);
                break;
            default:
                EaseToward(BottomHeight + SimulatedKeyboardHeight, dt * SimulatedEaseRate);
                break;
        }
    }

    private void EaseOverKeyboard(float keyboard, float dt)
    {
        if (!(keyboard < TallestKeyboardShare * GameLoop.Current.Host.ScreenSize.Y))
            return;
        var b = BottomHeight + keyboard;
        if (b > 0)
            EaseToward(b, dt * DeviceEaseRate);
    }

    private void EaseToward(float height, float share)
    {
        if (!EngineObject.IsAlive(_adaptPanelRt))
            return;
        var now = _adaptPanelRt.AnchoredPosition;
        _adaptPanelRt.AnchoredPosition = Vector2.Lerp(now, new Vector2(0, height), Math.Clamp(share, 0, 1));
    }

    /// <summary>The on-screen keyboard's height in pixels as the device reports it; 0 when it cannot say.</summary>
    public int AndroidGetKeyboardHeight()
    {
        var frame = GameLoop.Current.Host.KeyboardFrame;
        return float.IsFinite(frame.Height) && frame.Height > 0 ? (int)frame.Height : 0;
    }

    /// <summary>Not measured on that device.</summary>
    public float IOSGetKeyboardHeight() => 0;

    public void OnEndEdit(string text)
    {
        if (EngineObject.IsAlive(_adaptPanelRt))
            _adaptPanelRt.AnchoredPosition = _adaptPanelOriginPos;
    }

    public void OnValueChanged(string text) => ValueChanged?.Invoke(text, text?.Length ?? 0);

    /// <summary>Puts the panel at <paramref name="height"/> at once.</summary>
    public void OnChangedRect(float height)
    {
        if (EngineObject.IsAlive(_adaptPanelRt))
            _adaptPanelRt.AnchoredPosition = new Vector2(0, height);
    }

    protected override void OnDestroy()
    {
        ValueChanged = null;
        if (EngineObject.IsAlive(_inputField))
        {
            if (onEndEdit is not null)
                _inputField.EditEnded.RemoveListener(onEndEdit);
            if (onValueChanged is not null)
                _inputField.ValueChanged.RemoveListener(onValueChanged);
        }
    }
}
