namespace Morwen.Runtime.Scripting.Tables;

/// <summary>Layer a window is placed or counted in.</summary>
public enum NetViewLayer
{
    Follow = 0,
    GuideTouch = 1,
    Bottom = 2,
    Dynamic = 3,
    Window = 4,
    Special = 5,
    View = 6,
    NextView = 7,
    TopView = 8,
    PopView = 9,
    Tips = 10,
    Popup = 11,
    Guide = 12,
}
