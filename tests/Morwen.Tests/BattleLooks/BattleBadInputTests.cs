using Morwen.Engine.Audio;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Presentation.Sound;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.App;
using Morwen.Tests.Gallery;

namespace Morwen.Tests.BattleLooks;

/// <summary>Effects and sounds asked for with content that is not there, in the packed sample game.</summary>
public sealed class BattleBadInputTests(PackedSampleGame pack) : IClassFixture<PackedSampleGame>
{
    // Ids no table of the sample holds; the rows the cases add name assets the pack does not have.
    private const int NoRow = 9399990;
    private const int RowWithoutAsset = 9399991;

    // Frames for loads to answer and for objects to go.
    private const int Settle = 60;

    public enum Missing
    {
        EffectRow,
        EffectTemplate,
        SoundRow,
        SoundClip,
    }

    [Theory]
    [InlineData(Missing.EffectRow)]
    [InlineData(Missing.EffectTemplate)]
    [InlineData(Missing.SoundRow)]
    [InlineData(Missing.SoundClip)]
    public void A_missing_row_template_or_clip_answers_with_nothing_and_leaves_no_object_behind(Missing missing)
    {
        using var sample = LaunchedSample.Start(pack);
        var game = sample.Game;
        var pools = NetSingle.GetSingle<NetPoolMgr>()!;
        var effects = pools.LoadPoolMgr<NetEffectPool>()!;
        var sounds = pools.LoadPoolMgr<NetSoundPool>()!;
        // The start's own objects settle first (the launch view goes), so the count compares like with like.
        game.StepFrames(Settle);
        var objectsBefore = SceneCounts.Objects(game.World);
        var (effectsBefore, soundsBefore) = (effects.AllGameObject.Count, sounds.AllGameObject.Count);
        var answered = 0;
        Component? answer = null;
        void Answer(Component? given)
        {
            answered++;
            answer = given;
        }

        switch (missing)
        {
            case Missing.EffectRow:
                pools.Load<NetEffectPool, Transform>(NoRow, Answer);
                break;
            case Missing.EffectTemplate:
                Config_Effect.SetData(
                    new Config_Effect
                    {
                        UIDData = RowWithoutAsset,
                        PathData = "Effect/Battle/Nowhere",
                        IsDuelData = true,
                    }
                );
                pools.Load<NetEffectPool, Transform>(RowWithoutAsset, Answer);
                break;
            case Missing.SoundRow:
                pools.Load<NetSoundPool, AudioSource>(NoRow, Answer);
                break;
            case Missing.SoundClip:
                sounds.Create<AudioSource>(
                    new Config_Sound
                    {
                        UIDData = RowWithoutAsset,
                        PathData = "Sound/Battle/nowhere",
                        IsDuelData = true,
                    },
                    Answer
                );
                break;
        }
        game.StepFrames(Settle);

        Assert.Equal((1, null), (answered, answer));
        Assert.Equal((effectsBefore, soundsBefore), (effects.AllGameObject.Count, sounds.AllGameObject.Count));
        Assert.Equal(objectsBefore, SceneCounts.Objects(game.World));
    }
}
