using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Animation;

/// <summary>
/// What the world and UI skeleton components share: the posed skeleton and its tracks, built from a
/// definition with a starting skin and motion, and moved on each frame.
/// </summary>
internal sealed class SkeletonPlayer
{
    public Skeleton? Skeleton { get; private set; }
    public SkeletonTracks? Tracks { get; private set; }

    /// <summary>Builds anew from <paramref name="definition"/>; a faulty definition is logged and leaves nothing.</summary>
    public void Build(SkeletonDefinition? definition, string skin, string motion, bool loop, Component owner)
    {
        Skeleton = null;
        Tracks = null;
        if (!EngineObject.IsAlive(definition))
            return;
        try
        {
            var skeleton = new Skeleton(definition);
            if (!string.IsNullOrEmpty(skin))
                skeleton.SetSkin(skin);
            skeleton.SetSlotsToSetupPose();
            Skeleton = skeleton;
            Tracks = new SkeletonTracks(definition, owner.SceneObject, owner);
            if (!string.IsNullOrEmpty(motion))
                Tracks.SetAnimation(0, motion, loop);
            Tracks.Apply(skeleton);
        }
        catch (FormatException e)
        {
            Log.Error($"skeleton {definition.Name} of {owner} cannot be posed", e);
            Skeleton = null;
            Tracks = null;
        }
    }

    /// <summary>Moves the tracks on and poses the skeleton; true when the pose may have changed.</summary>
    public bool Advance(float deltaSeconds, float flip)
    {
        if (Skeleton is not { } skeleton || Tracks is not { } tracks)
            return false;
        skeleton.ScaleX = flip;
        if (!tracks.HasAny)
        {
            skeleton.UpdateWorldTransform();
            return false;
        }
        tracks.Update(deltaSeconds);
        if (Skeleton != skeleton)
            return false;
        tracks.Apply(skeleton);
        return true;
    }
}
