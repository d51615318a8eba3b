using Morwen.Engine.Animation;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI.Controls;

namespace Morwen.App.Gallery;

/// <summary>
/// Makes the button on its object dress a cut-out character in the next of a list of skins, round and
/// round; its label shows the skin now worn.
/// </summary>
public sealed class HeroSkinButton : Component
{
    public CutoutRenderer? Hero { get; set; }

    /// <summary>Skin names in the order the button steps through them.</summary>
    public string[] Skins { get; set; } = [];

    /// <summary>What the label shows for each skin, index for index; the skin's name where missing.</summary>
    public string[] Captions { get; set; } = [];

    public UiText? Label { get; set; }

    /// <summary>Index in <see cref="Skins"/> of the skin worn now; -1 before the first click.</summary>
    public int Current { get; private set; } = -1;

    protected override void Awake()
    {
        if (EngineObject.IsAlive(Hero))
            Current = Array.IndexOf(Skins, Hero!.Skin);
        GetComponent<Button>()?.Clicked.AddListener(Next);
    }

    /// <summary>Puts on the next skin, as a click does.</summary>
    public void Next()
    {
        if (Skins.Length == 0 || !EngineObject.IsAlive(Hero) || Hero!.Skeleton is not { } skeleton)
            return;
        var next = (Current + 1) % Skins.Length;
        if (!skeleton.SetSkin(Skins[next]))
            return;
        Current = next;
        Hero.Skin = Skins[next];
        if (EngineObject.IsAlive(Label))
            Label!.Text = next < Captions.Length ? Captions[next] : Skins[next];
    }
}
