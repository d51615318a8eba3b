using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.Shell;
using Morwen.Runtime.Shell.Update;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.Scripting;

// The in-game update check, and an update started in play.
public static partial class NetLuaUtils
{
    /// <summary>The popup slot the update view opens in: above any window the player has open there.</summary>
    public const int UpResSlot = 5;

    /// <summary>
    /// Whether the installed resource version is below <paramref name="version"/>. Both are compared as the
    /// numbers their digits form with the dots taken out, as the patch rule does: 1.10 (110) ranks above 1.9 (19).
    /// </summary>
    public static bool CheckMeetUpRes(string? version)
    {
        var installed = NetGameCore.Instance?.Version;
        return VersionRules.Dotless(installed) < VersionRules.Dotless(version);
    }

    /// <summary>
    /// Starts an update in play: the update view opens on the popup layer and checks for a new version;
    /// <paramref name="version"/> labels it until the notes arrive. The view is opened the way the launch opens
    /// it, so the restart that a finished update brings releases it as it releases the launch's.
    /// </summary>
    public static void OnUpRes(string? version)
    {
        Explorer?.LoadBundlesAsset<Template>(
            NetGameCore.UpResBundle,
            NetGameCore.UpResViewAsset,
            template =>
            {
                if (template is null)
                {
                    Error($"the update view {NetGameCore.UpResViewAsset} is missing");
                    return;
                }
                var view = template.Instantiate();
                NetViewMgr.Instance.SetViewRoot(view.Transform, NetViewLayer.Popup, UpResSlot, world: false);
                view.GetComponent<NetUpResController>()?.OnUpRes(version ?? "");
            }
        );
    }
}
