using Morwen.Engine.Animation;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI.Controls;

namespace Morwen.App.Gallery;

/// <summary>
/// Makes the button on its object switch a cut-out character to one motion. A motion that does not loop
/// (an attack) can hand back to a looping one when it ends; the readout names the motion now playing.
/// </summary>
public sealed class HeroMotionButton : Component
{
    private const int MainTrack = 0;

    public CutoutRenderer? Hero { get; set; }

    /// <summary>The motion started on click, by its name in the skeleton.</summary>
    public string Motion { get; set; } = "";

    public bool Loop { get; set; } = true;

    /// <summary>Queued after <see cref="Motion"/> when it does not loop; empty to hold its last pose.</summary>
    public string ThenMotion { get; set; } = "";

    /// <summary>Shows the motion that was asked for; may be left out.</summary>
    public UiText? Readout { get; set; }

    /// <summary>Text of the readout; "{0}" stands for the motion's name.</summary>
    public string ReadoutFormat { get; set; } = "{0}";

    protected override void Awake() => GetComponent<Button>()?.Clicked.AddListener(Play);

    /// <summary>Starts the motion now, as a click does.</summary>
    public void Play()
    {
        if (!EngineObject.IsAlive(Hero) || Hero!.Tracks is not { } tracks)
            return;
        if (tracks.SetAnimation(MainTrack, Motion, Loop) is null)
            return;
        Hero.Animation = Motion;
        if (!Loop && ThenMotion.Length > 0)
            tracks.AddAnimation(MainTrack, ThenMotion, loop: true, delay: 0);
        if (EngineObject.IsAlive(Readout))
            Readout!.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, ReadoutFormat, Motion);
    }
}
