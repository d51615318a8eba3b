using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Views;

public sealed partial class NetViewMgr
{
    /// <summary>
    /// The scripts' side of the window manager. The native side calls it at fixed points of each view's life;
    /// the members keep this order, which the scripts' bindings rely on.
    /// </summary>
    public interface IUIMgr
    {
        /// <summary>Once per script environment, right after the object is made.</summary>
        void Init();

        /// <summary>The view's object exists (still invisible); <paramref name="trans"/> is its root.</summary>
        void OnInit(int id, Transform trans);

        /// <summary>A show has finished: the view is visible.</summary>
        void OnFinish(int id);

        /// <summary>The window manager is torn down or reset for a script restart.</summary>
        void OnDestroy();

        /// <summary>An open view was shown (true) or hidden (false) without being closed.</summary>
        void OnSimpleUnLock(int id, bool state);

        void OnShow(int id, int preID, object?[] args);

        void OnHide(int id);

        /// <summary>The view's object is destroyed and the view forgotten.</summary>
        void UnloadFree(int id);

        void CallLuaFuncFloat(int id, string luaFuncName, float args);

        void CallLuaFunc(int id, string luaFuncName, object?[] args);
    }

    /// <summary>The scripts' factory of the UI manager, found at "UIMgr.New".</summary>
    public delegate IUIMgr? UIMgrNew();

    /// <summary>Called once when loading completes, or each time a show finishes.</summary>
    public delegate void LoadCallback();
}
