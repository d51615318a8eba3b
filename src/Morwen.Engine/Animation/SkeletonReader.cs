/*
 * Builds a SkeletonDefinition from JSON in dependency order: bones, then slots, then skins and
 * motions. Each item is added to the definition before the next is read, and later items look up
 * names in what has been added so far, so the order of the loops in Read is part of the format's
 * rules. Names become list indices here, which lets posing work without name lookups for bones and
 * slots. The definition is returned only when everything has been read; any fault leaves by
 * exception.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Morwen.Engine.Rendering;

namespace Morwen.Engine.Animation;

/// <summary>
/// Reads the stored form of a skeleton (JSON; see the formats document). Throws <see cref="FormatException"/>
/// naming the first fault: an unknown bone, slot or property, a bone before its parent, a number that is not
/// finite, keys out of time order.
/// </summary>
public static partial class SkeletonReader
{
    /// <summary>
    /// Also the format assumed for a file that states none.
    /// </summary>
    public const int CurrentFormat = 1;

    public static SkeletonDefinition Read(ReadOnlySpan<byte> json, string name) =>
        Read(Stored.StoredJson.Root(json, "a skeleton"), name);

    public static SkeletonDefinition Read(JsonObject root, string name)
    {
        var format = Int(root, "format", CurrentFormat);
        if (format != CurrentFormat)
            throw new FormatException($"skeleton format {format} is not {CurrentFormat}");
        var definition = new SkeletonDefinition(name);
        // ReadBone receives the partly filled definition, so a bone can find only the bones listed
        // before it.
        foreach (var bone in Objects(root, "bones"))
            definition.Bones.Add(ReadBone(bone, definition));
        foreach (var slot in Objects(root, "slots"))
            definition.Slots.Add(ReadSlot(slot, definition));
        // Runs once bones and slots are complete, before skins and motions start to refer to slots
        // and bones by index.
        definition.Validate();
        foreach (var skin in Objects(root, "skins"))
            definition.Skins.Add(ReadSkin(skin, definition));
        foreach (var motion in Objects(root, "motions"))
            definition.Motions.Add(ReadMotion(motion, definition));
        return definition;
    }

    private static BoneDefinition ReadBone(JsonObject node, SkeletonDefinition definition)
    {
        var name = Text(node, "name");
        if (definition.FindBone(name) >= 0)
            throw new FormatException($"two bones are named {name}");
        var parentName = Text(node, "parent", "");
        // A parent of -1 marks a bone without one. If "arm" names parent "body" but is listed
        // first, FindBone gives a negative index and the next check throws. A bone naming itself
        // fails the same way, since it is not yet in the list.
        var parent = parentName.Length == 0 ? -1 : definition.FindBone(parentName);
        if (parentName.Length > 0 && parent < 0)
            throw new FormatException($"bone {name}: its parent {parentName} must come before it");
        // Offsets and rotation default to 0 but scales to 1, so a bone giving only a name and
        // parent adds no change of its own.
        return new BoneDefinition(
            name,
            parent,
            Number(node, "x", 0),
            Number(node, "y", 0),
            Number(node, "rotation", 0),
            Number(node, "scaleX", 1),
            Number(node, "scaleY", 1)
        );
    }

    private static SlotDefinition ReadSlot(JsonObject node, SkeletonDefinition definition)
    {
        var name = Text(node, "name");
        if (definition.FindSlot(name) >= 0)
            throw new FormatException($"two slots are named {name}");
        // The bone is required and must exist; the part name may be left out, which stores an
        // empty name.
        return new SlotDefinition(name, BoneIndex(node, definition), Text(node, "part", ""))
        {
            Color = ColorOf(node, "color"),
        };
    }

    private static SkeletonSkin ReadSkin(JsonObject node, SkeletonDefinition definition)
    {
        var skin = new SkeletonSkin(Text(node, "name"));
        // Skin names must be unique, but two parts with the same slot and name within one skin are
        // accepted: SetPart lets the later one replace the earlier.
        if (definition.FindSkin(skin.Name) is not null)
            throw new FormatException($"two skins are named {skin.Name}");
        foreach (var part in Objects(node, "parts"))
        {
            var slot = SlotIndex(part, definition);
            // A part without a sprite object gets empty names, and SkeletonPart.Sprite then looks
            // nothing up. With a sprite object, both bundle and $asset are required. The sprite
            // itself is not resolved here, so reading does not need its bundle to be loaded.
            var sprite = part["sprite"] as JsonObject;
            skin.SetPart(
                slot,
                new SkeletonPart(Text(part, "name"))
                {
                    X = Number(part, "x", 0),
                    Y = Number(part, "y", 0),
                    Rotation = Number(part, "rotation", 0),
                    ScaleX = Number(part, "scaleX", 1),
                    ScaleY = Number(part, "scaleY", 1),
                    Color = ColorOf(part, "color"),
                    SpriteBundle = sprite is null ? "" : Text(sprite, "bundle"),
                    SpriteAsset = sprite is null ? "" : Text(sprite, "$asset"),
                }
            );
        }
        return skin;
    }

    /// <summary>
    /// Gives the position in definition.Bones, the number BoneTimeline and SlotDefinition store.
    /// Reordering that list afterwards would point them at other bones.
    /// </summary>
    private static int BoneIndex(JsonObject node, SkeletonDefinition definition)
    {
        var bone = Text(node, "bone");
        var index = definition.FindBone(bone);
        return index >= 0 ? index : throw new FormatException($"no bone is named {bone}");
    }

    /// <summary>
    /// Skin parts and slot timelines share this lookup, so both refer to slots by the same indices
    /// into definition.Slots.
    /// </summary>
    private static int SlotIndex(JsonObject node, SkeletonDefinition definition)
    {
        var slot = Text(node, "slot");
        var index = definition.FindSlot(slot);
        return index >= 0 ? index : throw new FormatException($"no slot is named {slot}");
    }
}
