/*
 * Checks skeletons from stored JSON to posed bones, mostly on the small one that
 * TestSkeletons.Read gives. Pose tests set bone values and recompute world transforms. Track tests
 * first move time with SkeletonTracks.Update and then write the result into a Skeleton with Apply,
 * so bone values read before Apply would be stale. The remaining tests cover skins and slots,
 * event delivery through a running game, and the refusal of faulty JSON.
 */
using System.Text;
using Morwen.Engine.Animation;
using Morwen.Engine.Scene;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Animation;

public class SkeletonTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Sending the zero point through the world matrix gives the bone's position. It is only
    /// current after UpdateWorldTransform.
    /// </summary>
    private static Vector2 Origin(SkeletonBone bone) => Vector2.Transform(Vector2.Zero, bone.World);

    [Fact]
    public void Bones_place_children_through_their_parents_and_the_flip()
    {
        var skeleton = new Skeleton(TestSkeletons.Read());
        var body = skeleton.Bones[1];
        var arm = skeleton.Bones[2];
        // Changing a bone's values does not move its children until the update below. With the
        // body at (0, 1) turned by 90 degrees, the arm's offset (1, 0) becomes (0, 1), which gives
        // (0, 2).
        body.Rotation = 90;
        skeleton.UpdateWorldTransform();
        // The arm sits 1 unit along the body's x, which now points up.
        Assert.Equal(new Vector2(0, 2), Origin(arm), new Vector2Comparer(Tolerance));

        // The flip applies to the whole skeleton: with the body turned back, the arm would be at
        // (1, 1), and mirroring x gives (-1, 1).
        skeleton.ScaleX = -1;
        body.Rotation = 0;
        skeleton.UpdateWorldTransform();
        Assert.Equal(new Vector2(-1, 1), Origin(arm), new Vector2Comparer(Tolerance));
    }

    [Fact]
    public void Skins_merge_in_order_and_the_setup_pose_shows_the_merged_parts()
    {
        var definition = TestSkeletons.Read();
        var skeleton = new Skeleton(definition);
        Assert.Equal("body", skeleton.Slots[0].Part?.Name); // from the default skin
        // The hair slot asks for a part named "hair" in its setup pose, but the default skin has
        // none, so the slot stays empty.
        Assert.Null(skeleton.Slots[1].Part);

        var basic = new SkeletonSkin("basic");
        basic.AddSkin(definition.FindSkin("hair/1")!);
        basic.AddSkin(definition.FindSkin("face/1")!);
        basic.AddSkin(definition.FindSkin("hair/2")!); // same slot and part name: the later skin wins
        skeleton.SetSkin(basic);
        // The parts of the new skin are looked up by the setup names here, so the asserts below
        // depend on this call as well as on SetSkin.
        skeleton.SetSlotsToSetupPose();

        Assert.Equal(2f, skeleton.Slots[1].Part!.X);
        Assert.Equal("face", skeleton.Slots[2].Part?.Name);
        // The stored alpha is hex 80, or 128 / 255 = 0.502, which is why the tolerance is wider
        // here.
        Assert.Equal(0.5f, skeleton.Slots[2].Color.A, 0.01f);
        // Three skins went in, but both hair parts share one slot and name, leaving one hair and
        // one face.
        Assert.Equal(2, basic.Count);

        // An empty part name clears the slot and counts as success, whereas an unknown slot or
        // skin name returns false. The setup pose later brings the face back.
        Assert.True(skeleton.SetPart("face", ""));
        Assert.Null(skeleton.Slots[2].Part);
        Assert.False(skeleton.SetPart("tail", "face"));
        Assert.False(skeleton.SetSkin("no such skin"));
        skeleton.SetSlotsToSetupPose();
        Assert.Equal("face", skeleton.Slots[2].Part?.Name);
    }

    [Fact]
    public void A_looping_track_completes_each_round_and_a_queued_motion_takes_over_at_the_end()
    {
        var definition = TestSkeletons.Read();
        var skeleton = new Skeleton(definition);
        var tracks = new SkeletonTracks(definition);
        var completed = new List<string>();
        var ended = new List<string>();
        tracks.Completed += e => completed.Add(e.Motion.Name);
        tracks.Ended += e => ended.Add(e.Motion.Name);

        tracks.SetAnimation(0, "Wave", loop: true);
        tracks.AddAnimation(0, "Lift", loop: false, delay: 0);
        // Halfway through the one-second turn of 90 degrees the arm is at 45.
        tracks.Update(0.5f);
        tracks.Apply(skeleton);
        Assert.Equal(45f, skeleton.Bones[2].Rotation, Tolerance);

        tracks.Update(0.75f); // Wave ends its first round at 1.0; Lift takes over 0.25 s in
        tracks.Apply(skeleton);
        Assert.Equal(["Wave"], completed);
        Assert.Equal(["Wave"], ended);
        Assert.Equal("Lift", tracks.GetCurrent(0)!.Motion.Name);
        Assert.Equal(1.5f, skeleton.Bones[1].Y, Tolerance); // setup 1, plus 2 x 0.25
        Assert.Equal(0f, skeleton.Bones[2].Rotation, Tolerance); // back in the setup pose

        // Lift reaches 1.25 seconds, past its length of 1. As it does not loop, it stays the
        // current entry and is marked complete.
        tracks.Update(1);
        Assert.Equal(["Wave", "Lift"], completed);
        Assert.True(tracks.GetCurrent(0)!.IsComplete);
    }

    [Fact]
    public void A_new_motion_fades_in_by_its_mix_and_an_empty_one_fades_back_to_the_setup_pose()
    {
        var definition = TestSkeletons.Read();
        var skeleton = new Skeleton(definition);
        var tracks = new SkeletonTracks(definition) { DefaultMix = 0.5f };
        tracks.SetAnimation(0, "Lift", loop: false);
        tracks.Update(1);
        // The empty motion brings its own mix of 1 second in place of the default 0.5. After 0.25
        // seconds, y is 3 - 0.25 x 2 = 2.5; with the default mix it would be halfway, at 2.
        tracks.SetEmptyAnimation(0, 1);
        tracks.Update(0.25f);
        tracks.Apply(skeleton);
        // Lift holds its end (y 3); a quarter of the way back to the setup y of 1.
        Assert.Equal(2.5f, skeleton.Bones[1].Y, Tolerance);
        // The fade is now at 1.25 seconds of its 1, so the old motion has no weight left and must
        // be let go as MixingFrom.
        tracks.Update(1);
        tracks.Apply(skeleton);
        Assert.Equal(1f, skeleton.Bones[1].Y, Tolerance);
        Assert.Null(tracks.GetCurrent(0)!.MixingFrom);
    }

    [Fact]
    public void Unknown_motions_and_track_numbers_change_nothing()
    {
        var definition = TestSkeletons.Read();
        var tracks = new SkeletonTracks(definition);
        tracks.SetAnimation(0, "Wave", loop: true);
        // Refused calls return null and leave Wave playing: first an unknown name, set or queued,
        // then track numbers below and far above the usable range.
        Assert.Null(tracks.SetAnimation(0, "Dance", loop: true));
        Assert.Null(tracks.AddAnimation(0, "Dance", loop: true, delay: 0));
        Assert.Null(tracks.SetAnimation(-1, "Wave", loop: true));
        Assert.Null(tracks.SetAnimation(100_000, "Wave", loop: true));
        // A time step that is not a number must not disturb the current entry.
        tracks.Update(float.NaN);
        Assert.Equal("Wave", tracks.GetCurrent(0)!.Motion.Name);
        Assert.Null(tracks.GetCurrent(100_000));
    }

    [Fact]
    public void Motion_events_reach_the_object_and_a_receiver_may_destroy_it_inside_one()
    {
        using var game = TestGame.Start();
        var renderer = game.Create<CutoutRenderer>("Hero");
        var listener = renderer.SceneObject.AddComponent<StepListener>();
        // The definition has to be set before Tracks is used, since the tracks are made for a
        // definition.
        renderer.Definition = TestSkeletons.Read();
        renderer.Tracks!.SetAnimation(0, "Wave", loop: true);

        game.StepFrame(0.3f);
        // Play time goes from 0.3 to 0.6 and passes the event at 0.5 once. The listener destroys
        // its object in the middle of that frame, and the two later frames show that nothing still
        // touches it.
        game.StepFrame(0.3f);
        Assert.Equal([3], listener.Steps);
        Assert.True(renderer.SceneObject.IsDestroyed);
        game.StepFrames(2);
        game.AssertNoErrors();
    }

    /// <summary>
    /// Each row pairs a fault with a piece of the message it must produce, so rewording a message
    /// in the reader can fail a row. Broken JSON must also surface as a FormatException.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ { "name": "a", "parent": "b" }, { "name": "b" } ] }""", "before it")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "x" } ] }""", "no bone")]
    [InlineData("""{ "bones": [ { "name": "a", "x": "far" } ] }""", "must be a number")]
    [InlineData(
        """{ "bones": [ { "name": "a" } ], "motions": [ { "name": "m", "bones": [ { "bone": "a", "property": "Spin", "keys": [] } ] } ] }""",
        "Rotate"
    )]
    [InlineData(
        """{ "bones": [ { "name": "a" } ], "motions": [ { "name": "m", "bones": [ { "bone": "a", "property": "Rotate", "keys": [[1, 0], [0, 1]] } ] } ] }""",
        "time order"
    )]
    [InlineData("""{ "format": 2 }""", "format")]
    [InlineData("""{ "bones": [ """, "JSON")]
    public void A_faulty_stored_skeleton_is_refused_with_its_reason(string json, string reason)
    {
        var fault = Assert.Throws<FormatException>(() => SkeletonReader.Read(Encoding.UTF8.GetBytes(json), "bad"));
        Assert.Contains(reason, fault.Message);
    }

    /// <summary>
    /// The method name must equal the event name "OnStep" in the stored skeleton, and its int
    /// parameter receives the event's value of 3.
    /// </summary>
    public sealed class StepListener : Component
    {
        public List<int> Steps { get; } = [];

        public void OnStep(int value)
        {
            Steps.Add(value);
            SceneObject.SetActive(false);
            SceneObject.Destroy();
        }
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that are equal within the tolerance must share a hash code, and a constant is
        /// the simple way to ensure it.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
