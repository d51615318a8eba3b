namespace Morwen.Runtime.Shell.Platform;

/// <summary>Short notices over the game, shown by the phone host on its own thread.</summary>
public static class ToastUtils
{
    public static void showToast(string text) => NetMobileHandler.Instance?.ShowToast(text ?? "");
}
