using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.Scripting.Extensions;

namespace Morwen.Runtime.UI.Lists;

/// <summary>
/// One cell of a recycling list: the data index it shows, or -1 while hidden. Setting <see cref="Index"/>
/// places the cell and fills or hides it.
/// </summary>
public class NetViewWarpBasic : Component
{
    /// <summary>The data index shown; -1 while hidden.</summary>
    public int index = -1;

    public UiRect? mTransform;

    /// <summary>The owning list.</summary>
    public NetScrollViewBasic? content;

    public CanvasGroup? CanvasGroup;

    /// <summary>Binds the cell to its list and shows its object.</summary>
    public NetScrollViewBasic? WarpContent
    {
        set
        {
            content = value;
            mTransform = Transform as UiRect;
            this.SetActive(true);
            // Cells made in the template may come without a group; every cell is hidden by one.
            CanvasGroup = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        }
    }

    public int Index
    {
        get => index;
        set
        {
            index = value;
            OnChangeView();
        }
    }

    /// <summary>Places the cell at its index; fills and shows it, or hides it for -1.</summary>
    public virtual void OnChangeView()
    {
        if (!EngineObject.IsAlive(mTransform) || !EngineObject.IsAlive(content))
            return;
        mTransform.LocalPosition = content.GetLocalPositionByIndex(index);
        if (index >= 0)
        {
            content.OnInitialize(SceneObject, index);
            Show(true);
        }
        else
        {
            Show(false);
            content.onHideItem?.Invoke(SceneObject, index);
        }
    }

    protected void Show(bool shown)
    {
        if (!EngineObject.IsAlive(CanvasGroup))
            return;
        CanvasGroup.Alpha = shown ? 1 : 0;
        CanvasGroup.BlocksRaycasts = shown;
    }

    protected override void OnDestroy()
    {
        content = null;
        mTransform = null;
    }
}
