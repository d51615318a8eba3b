using Morwen.Engine.Scene;
using Morwen.Engine.Tweening;
using Morwen.Engine.UI.Controls;

namespace Morwen.App.Gallery;

/// <summary>Makes the button on its object start its tween players over again, each from where it stands.</summary>
public sealed class TweenReplayButton : Component
{
    public TweenPlayer[] Players { get; set; } = [];

    protected override void Awake() => GetComponent<Button>()?.Clicked.AddListener(Replay);

    public void Replay()
    {
        foreach (var player in Players)
            if (EngineObject.IsAlive(player))
                player.Play();
    }
}
