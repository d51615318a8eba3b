using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core;
using Morwen.Runtime.Presentation.Animation;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.UI.Guide;

// The story's portrait: one unit model at a time from the model pool, kept for the next dialog with the same model.
public sealed partial class NetGuideMgr
{
    /// <summary>
    /// Puts the model's portrait beside the story text, then runs the action. A model with no unit row has no
    /// placement, and one whose asset does not load never comes: either way the dialog goes on without a
    /// portrait rather than waiting behind its blocking mask.
    /// </summary>
    private void LoadStoryImage(int resId, float offset, Action action)
    {
        var story = StoryTipsData;
        if (resId == story.ResId && EngineObject.IsAlive(story.ResObj))
        {
            story.ResObj.SetActive(true);
            action();
            return;
        }
        OnPushStoryResObj();
        if (UnitRowOf(resId) is not { } row || NetMixAndMatchSkinAgent.Instance is not { } agent)
        {
            action();
            return;
        }
        story.ResId = resId;
        var position = new Vector3(row.StoryPosition.X, row.StoryPosition.Y + offset, row.StoryPosition.Z);
        var scale = new Vector3(row.StoryScale.X, row.StoryScale.Y, 1);
        var version = timerVersion;
        agent.LoadMonsterOrFail(
            resId,
            model =>
            {
                OnPortraitArrived(resId, model, position, scale, version);
                action();
            },
            () =>
            {
                Log.Warning($"story portrait {resId} could not be made; the dialog goes on without it");
                if (story.ResId == resId)
                    story.ResId = 0;
                action();
            }
        );
    }

    private void OnPortraitArrived(int resId, Transform model, Vector3 position, Vector3 scale, int version)
    {
        var story = StoryTipsData;
        if (version != timerVersion || story.ResId != resId || !EngineObject.IsAlive(story.TipsFigure))
        {
            NetMixAndMatchSkinAgent.Instance?.PushMonsterByPool(resId, model);
            return;
        }
        NetEngineTools.SetLayer(model, NetLayerMask.UILayer);
        story.ResObj = model.SceneObject;
        model.SceneObject.SetActive(true);
        model.SetParent(story.TipsFigure, keepWorld: true);
        model.LocalScale = scale;
        model.LocalPosition = position;
    }

    /// <summary>Gives the portrait back to the model pool.</summary>
    public void OnPushStoryResObj()
    {
        var story = StoryTipsData;
        if (EngineObject.IsAlive(story.ResObj))
            NetMixAndMatchSkinAgent.Instance?.PushMonsterByPool(story.ResId, story.ResObj.Transform);
        story.ResObj = null;
    }

    // The first unit row of the model, in table order.
    private static Config_UnitsBasis? UnitRowOf(int resId)
    {
        foreach (var row in Config_UnitsBasis.Datas.Values)
        {
            if (row.ResId == resId)
                return row;
        }
        return null;
    }
}
