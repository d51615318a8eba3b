/*
 * Checks the lookup between layer names and numbers and the bit masks built from them. Definitions
 * change state that the static Layers class holds, so each test runs inside a started TestGame,
 * and the last one starts a second game to see the built-in names return.
 */
using Morwen.Engine.Scene;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Scene;

public sealed class LayersTests
{
    private static readonly string[] GameLayers =
    [
        "UI",
        "Building",
        "Water",
        "MiniMap",
        "Ground",
        "Default",
        "Ignore Raycast",
        "View",
        "WorldView",
        "Character",
        "Obstacle",
    ];

    [Fact]
    public void Every_layer_the_game_looks_up_has_its_own_number()
    {
        using var game = TestGame.Start();
        var numbers = new HashSet<int>();
        foreach (var name in GameLayers)
        {
            var layer = Layers.IndexOf(name);
            Assert.InRange(layer, 0, Layers.Count - 1);
            Assert.Equal(name, Layers.NameOf(layer));
            numbers.Add(layer);
        }
        Assert.Equal(GameLayers.Length, numbers.Count);
        // Lookup is case-sensitive, and an unknown name gives -1.
        Assert.Equal(-1, Layers.IndexOf("ui"));
    }

    [Fact]
    public void Masks_take_the_named_layers_and_skip_unknown_names()
    {
        using var game = TestGame.Start();
        var mask = Layers.MaskOf("Character", "Nowhere", "Obstacle");
        // The unknown name must add no bit: shifting by its -1 would set bit 31, since C# uses
        // only the low five bits of the count.
        Assert.Equal((1 << Layers.Character) | (1 << Layers.Obstacle), mask);
        Assert.True(Layers.InMask(Layers.Character, mask));
        Assert.False(Layers.InMask(Layers.Default, mask));
        // For the same reason 1 << 40 equals 1 << 8, so an out-of-range layer has to be refused
        // before shifting.
        Assert.False(Layers.InMask(40, Layers.Everything));
    }

    [Fact]
    public void A_defined_name_moves_to_its_new_layer_until_the_reset()
    {
        // The block ends the first game before the second one starts.
        using (TestGame.Start())
        {
            Layers.Define(20, "Character");
            Assert.Equal(20, Layers.IndexOf("Character"));
            Assert.Equal("", Layers.NameOf(Layers.Character));
        }
        using var fresh = TestGame.Start();
        Assert.Equal(Layers.Character, Layers.IndexOf("Character"));
    }
}
