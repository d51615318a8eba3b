using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Lists;

/// <summary>A row of a measured-row list: filled, laid out at its natural size, then measured by its list.</summary>
public class NetViewLoopWarp : NetViewWarpBasic
{
    /// <summary>The position comes before the measuring: it depends only on the rows above.</summary>
    public override void OnChangeView()
    {
        if (!EngineObject.IsAlive(mTransform) || !EngineObject.IsAlive(content))
            return;
        mTransform.LocalPosition = content.GetLocalPositionByIndex(index);
        if (index < 0)
        {
            Show(false);
            content.onHideItem?.Invoke(SceneObject, index);
            return;
        }
        content.onInitializeItem?.Invoke(SceneObject, index);
        Show(true);
        UiLayout.RebuildNow(mTransform);
        if (content is NetViewLoopScroll rows)
            rows.OnInitialize(index, mTransform.Size.X, mTransform.Size.Y);
    }
}
