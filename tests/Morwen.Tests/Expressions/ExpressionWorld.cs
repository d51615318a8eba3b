/*
 * Builds the surroundings an expression needs in order to play: pools, timers, units in a battle,
 * and table rows. A test adds rows with the static helpers, parks instances with ParkEffects or
 * ParkSound, makes a unit with Unit and loads through that unit's player. IsParked and
 * IsParkedSound then tell whether an instance has left its pool or come back. The world is itself
 * the battle its units are given, so they ask it for visibility, sorting and volume. The tables
 * and the sound pool are reached through statics and outlive one world, which is why Dispose
 * empties the tables.
 */
using Morwen.Engine.Audio;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Presentation.Expressions;
using Morwen.Runtime.Presentation.Sound;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Battle.Units;
using Morwen.Tests.Effects;

namespace Morwen.Tests.Expressions;

/// <summary>
/// A running game with the real pools and timers, a shown battle, and effects and sounds parked in their pools
/// ahead of time so that every load is served at once. Rows are added per test.
/// </summary>
public sealed class ExpressionWorld : IDisposable, IUnitBattle, IExpressionBattle
{
    public const int SoundId = 9700101;

    public readonly EffectWorld Effects = new();
    public readonly NetSoundPool Sounds;

    public ExpressionWorld()
    {
        // A static setting, made before any unit exists, so that units built here work with the
        // test entity, whose MaxHp is used in Unit.
        NetUnit.EntityComponentType = typeof(TestEntity);
        Sounds = NetSingle.GetSingle<NetPoolMgr>()!.LoadPoolMgr<NetSoundPool>()!;
        // The sound pool comes from a shared manager and may already be set up by an earlier
        // world; it is initialised again only when its root object is gone.
        if (!EngineObject.IsAlive(Sounds.PoolTransform))
            Sounds.OnInit();
    }

    /// <summary>
    /// Filled by Unit under the net id; a second unit with the same id replaces the first in the
    /// map.
    /// </summary>
    public Map<long, NetUnit> Entities { get; } = new();

    public bool Simple { get; set; } = true;
    public int BattleSortingOrder => 0;
    public float BattleAudioValue => 1;

    public bool IsVisible(Vector3 worldPosition) => true;

    /// <summary>A spawned unit with a "Hit" slot one unit above its root.</summary>
    public NetUnit Unit(long netId, int location = NetUnit.PlayerLocation, bool netAgent = false)
    {
        // The slot is parented without keeping its world position and then set to a local (0, 1,
        // 0), so it stays one unit above the root wherever the model moves.
        var model = Effects.Game.Create("model");
        var hit = Effects.Game.Create("Hit");
        hit.Transform.SetParent(model.Transform, keepWorld: false);
        hit.Transform.LocalPosition = new Vector3(0, 1, 0);
        var unit = Runtime.Battle.Models.UnitModels.CreateUnitObject(model, 7, 1f);
        // Entered in the map before OnInit, so a lookup by net id already finds the unit while it
        // initialises. Health is set last, after OnInit and OnReset have run.
        Entities[netId] = unit;
        unit.OnInit(netId, netAgent, location, this, null);
        unit.OnReset();
        unit.Hp = TestEntity.MaxHp;
        return unit;
    }

    /// <summary>Parks <paramref name="count"/> plain effect instances under the id.</summary>
    public List<SceneObject> ParkEffects(int id, int count = 2)
    {
        // The effect id gets its table row first, so tests that park effects needn't add one
        // themselves.
        Effects.Row(duel: false, id);
        var made = new List<SceneObject>();
        for (var i = 0; i < count; i++)
        {
            var root = Effects.Game.Create("fx" + id);
            // The ready-made root is handed to the pool's own creation path, and the callback
            // pushes the resulting transform under the id, which leaves it parked. The returned
            // list keeps creation order, so index 0 is the first one parked.
            Effects.Pool.CreateModel<Transform>(id, "Effect/Test/" + id, false, root, t => Effects.Pool.Push(id, t));
            made.Add(root);
        }
        return made;
    }

    /// <summary>Parks a sound object of the id whose clip lasts <paramref name="seconds"/>.</summary>
    public AudioSource ParkSound(float seconds, bool loop = false, int id = SoundId)
    {
        var obj = Effects.Game.Create("sound" + id);
        var source = obj.AddComponent<AudioSource>();
        // One channel at 100 samples a second: 1 second gives 100 samples. The cast drops any
        // fraction, so 0.255 seconds gives 25 samples, or 0.25 s.
        source.Clip = new AudioClip("beep", new float[(int)(seconds * 100)], 1, 100);
        source.Loop = loop;
        // The object is built by hand, so it is entered in the pool's list of objects here as well
        // as pushed under its id.
        Sounds.AllGameObject.Add(obj);
        Sounds.Push(id, source);
        return source;
    }

    /// <summary>An expression row with an effect row of the given parts, and optionally a sound set.</summary>
    public static void Expression(long id, int effectExpression, int audioExpression = 0)
    {
        Config_Expression.SetData(
            new Config_Expression
            {
                UIDData = id,
                EffectExpressionData = effectExpression,
                AudioExpressionData = new() { AudioIdData = audioExpression > 0 ? [audioExpression] : [] },
            }
        );
    }

    /// <summary>
    /// The arrays run in parallel, one entry per part: [Flare], [0], [""] is one effect with no
    /// delay and an empty slot name. Keep their lengths equal. Without pushSlot every part gets
    /// false, and the follow flags are false in any case.
    /// </summary>
    public static void EffectRow(
        int id,
        int[] effects,
        float[] delays,
        string[] slots,
        bool[]? pushSlot = null,
        int basicId = 0,
        int resBasicId = 0,
        int resId = 0
    ) =>
        Config_EffectExpression.SetData(
            new Config_EffectExpression
            {
                UIDData = id,
                BasicIdData = basicId,
                ResBasicIdData = resBasicId,
                ResIdData = resId,
                ExpressionData = new()
                {
                    EffectData = new()
                    {
                        PathIdData = effects,
                        DelayData = delays,
                        SlotData = slots,
                        PushSlotData = pushSlot ?? new bool[effects.Length],
                        IsfollowData = new bool[effects.Length],
                    },
                },
            }
        );

    /// <summary>
    /// Makes a set of exactly one sound; delay and interval are in seconds, as the sound tests'
    /// clock shows.
    /// </summary>
    public static void SoundRow(int id, float delay, float interval, int soundId = SoundId) =>
        Config_AudioExpression.SetData(
            new Config_AudioExpression
            {
                UIDData = id,
                ExpressionData = new()
                {
                    SoundData = new()
                    {
                        SoundSetingData =
                        [
                            new()
                            {
                                PathIdData = soundId,
                                DelayData = delay,
                                IntervalData = interval,
                            },
                        ],
                    },
                },
            }
        );

    /// <summary>Whether the instance sits parked in its pool.</summary>
    public bool IsParked(Component node) => Effects.Pool.PoolMap.Values.Any(q => q.Contains(node));

    /// <summary>
    /// Searches the queues of every id, so the caller needn't know which id the source was parked
    /// under.
    /// </summary>
    public bool IsParkedSound(Component node) => Sounds.PoolMap.Values.Any(q => q.Contains(node));

    /// <summary>
    /// The tables are static, so rows left behind would be seen by later tests. They are emptied
    /// before the effect world goes down.
    /// </summary>
    public void Dispose()
    {
        Config_Expression.CleanData();
        Config_EffectExpression.CleanData();
        Config_AudioExpression.CleanData();
        Effects.Dispose();
    }
}
