/*
 * Plays the hero's motions on a real skeleton and measures where the joints end up, so that a bad
 * key or a wrong bone shows as a distance in world units. WithHero opens the art and model bundles
 * and hands the test a fresh Skeleton; Pose puts that skeleton at one moment of a motion and
 * returns the joint positions. Tests sample a motion in steps of Step and compare samples with
 * each other or with fixed heights. The skeleton keeps its last pose and skin between calls, so
 * the order of calls inside a test matters.
 */
using Morwen.Engine.Animation;

namespace Morwen.Tests.Art;

/// <summary>The hero's stored skeleton, read by the engine's own decoder with its art open beside it.</summary>
public sealed class HeroSkeletonTests(PackedGameArt art) : IClassFixture<PackedGameArt>
{
    private const string ArtBundle = "explorer_art_hero";
    private const string ModelBundle = "explorer_models";

    /// <summary>Height of the ankle joint above the ground in the setup pose, in world units.</summary>
    private const float AnkleHeight = 0.22f;

    /// <summary>How far the lower ankle may leave its standing height while running, in world units.</summary>
    private const float GroundSlack = 0.06f;

    /// <summary>Steps at which a motion is sampled, seconds.</summary>
    private const float Step = 1f / 30;

    /// <summary>
    /// Kept in ordinal order, because the test sorts the slots it finds the same way and compares
    /// the lists item by item.
    /// </summary>
    private static readonly string[] Skinned = ["cape", "hair", "sword"];

    [Fact]
    public void Every_slot_shows_a_sprite_in_both_skins_and_the_skins_differ_only_in_hair_cape_and_sword()
    {
        WithHero(skeleton =>
        {
            // Both readings use one skeleton, so it is left wearing the second skin when the
            // comparison starts.
            var jade = SlotSprites(skeleton, "jade");
            var cinnabar = SlotSprites(skeleton, "cinnabar");
            var differing = new List<string>();
            foreach (var (slot, sprite) in jade)
            {
                Assert.NotNull(sprite);
                Assert.NotNull(cinnabar[slot]);
                // A part common to both skins must give the very same sprite object, so identity
                // is enough to tell which slots changed.
                if (!ReferenceEquals(sprite, cinnabar[slot]))
                    differing.Add(slot);
            }
            differing.Sort(StringComparer.Ordinal);
            Assert.Equal(Skinned, differing);

            // Changing skin while shown swaps the parts in place, and changing back restores them.
            skeleton.SetSkin("cinnabar");
            skeleton.SetSkin("jade");
            // The slots are not reset to the setup pose here, so SetSkin alone has to bring back
            // the first skin's sprites.
            foreach (var slot in skeleton.Slots)
                Assert.Same(jade[slot.Definition.Name], slot.Part?.Sprite);
        });
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Run")]
    public void Looping_motions_end_where_they_start(string motion)
    {
        WithHero(skeleton =>
        {
            var m = skeleton.Definition.FindMotion(motion)!;
            var start = Pose(skeleton, m, 0);
            // Looping is off, and the time is just short of the end, so the sample shows the last
            // pose; a time wrapped to the start would compare the first pose with itself.
            var end = Pose(skeleton, m, m.Duration - 0.0001f, loop: false);
            for (var i = 0; i < start.Length; i++)
                Assert.True(Vector2.Distance(start[i], end[i]) < 0.005f, $"{motion}: bone {i} jumps at the loop");
        });
    }

    [Fact]
    public void Idle_breathes_with_the_feet_planted()
    {
        WithHero(skeleton =>
        {
            var idle = skeleton.Definition.FindMotion("Idle")!;
            var feet = FeetOf(skeleton);
            // The reference is the idle's own pose at time 0, not the skeleton's setup pose.
            var setup = Pose(skeleton, idle, 0);
            var chestMoved = 0f;
            for (var t = 0f; t <= idle.Duration; t += Step)
            {
                var pose = Pose(skeleton, idle, t);
                foreach (var foot in feet)
                    Assert.True(Vector2.Distance(setup[foot], pose[foot]) < 0.01f, $"a foot slides at {t} s");
                // Keeps the largest distance seen over the whole motion, measured at the head
                // joint, which moves along when the chest lifts. One still sample therefore does
                // not fail the test.
                chestMoved = Math.Max(
                    chestMoved,
                    Vector2.Distance(setup[Bone(skeleton, "head")], pose[Bone(skeleton, "head")])
                );
            }
            Assert.True(chestMoved > 0.005f, "the idle does not visibly breathe");
        });
    }

    [Fact]
    public void Run_keeps_a_foot_near_the_ground_and_swaps_which_foot_leads()
    {
        WithHero(skeleton =>
        {
            var run = skeleton.Definition.FindMotion("Run")!;
            var (near, far) = (Bone(skeleton, "foot"), Bone(skeleton, "foot_far"));
            // The end itself is left out, because in a loop it is the same moment as the start.
            for (var t = 0f; t < run.Duration; t += Step)
            {
                var pose = Pose(skeleton, run, t);
                // The lower of the two ankles is taken as the one bearing the weight, and it must
                // stay between 0.16 and 0.28 units. At 0.30 it would be 0.08 off its standing
                // height and fail.
                var lowest = Math.Min(pose[near].Y, pose[far].Y);
                Assert.True(
                    Math.Abs(lowest - AnkleHeight) <= GroundSlack,
                    $"the lower ankle is at {lowest} units at {t} s"
                );
            }
            var first = Pose(skeleton, run, 0);
            var half = Pose(skeleton, run, run.Duration / 2);
            // Forward is +X, so the foot with the larger X leads; half a cycle later the legs must
            // have changed roles.
            Assert.True(first[near].X > first[far].X, "the near foot should lead at the start");
            Assert.True(half[near].X < half[far].X, "the far foot should lead half way");
        });
    }

    [Fact]
    public void Attack_strikes_forward_and_returns_to_the_setup_pose()
    {
        WithHero(skeleton =>
        {
            var attack = skeleton.Definition.FindMotion("Attack_1")!;
            var sword = Bone(skeleton, "sword");
            // Starts at the lowest float so that the first sample replaces it, even if the tip is
            // behind the origin.
            var reach = float.MinValue;
            for (var t = 0f; t <= attack.Duration; t += Step)
            {
                // The returned joints are not needed; the call is made for its effect, which
                // leaves the skeleton posed so that the sword's World matrix can be read next.
                Pose(skeleton, attack, t, loop: false);
                // The blade runs along the sword bone's own up axis; its tip is about two units from the grip.
                var world = skeleton.Bones[sword].World;
                // The point is given in the sword bone's own space, so the matrix carries the
                // bone's rotation as well as its position into the tip.
                var tip = Vector2.Transform(new Vector2(0, 1.9f), world);
                reach = Math.Max(reach, tip.X);
            }
            Assert.True(reach > 1.5f, $"the blade only reaches {reach} units forward");

            // Posed once more at the exact end, which the steps of 1/30 s may miss. Pose returns a
            // new array, so these positions survive the reset below.
            var end = Pose(skeleton, attack, attack.Duration, loop: false);
            skeleton.SetBonesToSetupPose();
            // World matrices follow the reset only after this update; without it the loop would
            // compare the end pose with itself.
            skeleton.UpdateWorldTransform();
            for (var i = 0; i < end.Length; i++)
                Assert.True(
                    Vector2.Distance(skeleton.Bones[i].World.Translation, end[i]) < 0.005f,
                    $"bone {skeleton.Bones[i].Definition.Name} does not come back"
                );
        });
    }

    [Fact]
    public void Death_ends_lying_on_the_ground()
    {
        WithHero(skeleton =>
        {
            var death = skeleton.Definition.FindMotion("Death")!;
            // Checks every joint, not just the feet, with 0.05 units of tolerance below ground
            // level at y 0.
            for (var t = 0f; t <= death.Duration; t += Step)
                foreach (var joint in Pose(skeleton, death, t, loop: false))
                    Assert.True(joint.Y > -0.05f, $"a joint sinks under the ground at {t} s");
            var end = Pose(skeleton, death, death.Duration, loop: false);
            // Head and hip both have to be low: a hero on his knees would bring the hip down but
            // keep the head above 0.8.
            Assert.InRange(end[Bone(skeleton, "head")].Y, 0f, 0.8f);
            Assert.InRange(end[Bone(skeleton, "hip")].Y, 0f, 0.8f);
        });
    }

    /// <summary>
    /// The reads are nested because Read unloads its bundle when the callback returns: the art has
    /// to stay open while the model is loaded and tested. A new Skeleton is built per call, so no
    /// pose or skin passes from one test to another.
    /// </summary>
    private void WithHero(Action<Skeleton> test) =>
        art.Read(
            ArtBundle,
            _ =>
                art.Read(
                    ModelBundle,
                    models =>
                    {
                        var definition = Assert.IsType<SkeletonDefinition>(
                            models.LoadAsset<SkeletonDefinition>("hero")
                        );
                        test(new Skeleton(definition));
                    }
                )
        );

    /// <summary>
    /// Puts on the skin, resets the slots and maps each slot's name to its sprite. A slot without a
    /// part is stored as null rather than left out, so that the caller's null check can catch it.
    /// </summary>
    private static Dictionary<string, object?> SlotSprites(Skeleton skeleton, string skin)
    {
        Assert.True(skeleton.SetSkin(skin), skin);
        skeleton.SetSlotsToSetupPose();
        var sprites = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var slot in skeleton.Slots)
            sprites[slot.Definition.Name] = slot.Part?.Sprite;
        return sprites;
    }

    /// <summary>Every bone's place in the skeleton's space after posing at <paramref name="seconds"/>.</summary>
    private static Vector2[] Pose(Skeleton skeleton, SkeletonMotion motion, float seconds, bool loop = true)
    {
        // Bones return to the setup pose first, so that one the motion does not move cannot keep
        // its place from an earlier sample. The world update comes last, since the positions
        // returned are read from it.
        skeleton.SetBonesToSetupPose();
        motion.Apply(skeleton, seconds, loop, 1);
        skeleton.UpdateWorldTransform();
        var joints = new Vector2[skeleton.Bones.Count];
        for (var i = 0; i < joints.Length; i++)
            joints[i] = skeleton.Bones[i].World.Translation;
        return joints;
    }

    private static int[] FeetOf(Skeleton skeleton) => [Bone(skeleton, "foot"), Bone(skeleton, "foot_far")];

    /// <summary>
    /// Turns a bone name into its index in Bones, which is also its index in the arrays from Pose.
    /// A missing bone gives a negative index and fails here by name, before it could be used on an
    /// array.
    /// </summary>
    private static int Bone(Skeleton skeleton, string name)
    {
        var index = skeleton.Definition.FindBone(name);
        Assert.True(index >= 0, "no bone " + name);
        return index;
    }
}
