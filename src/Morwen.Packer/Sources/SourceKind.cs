namespace Morwen.Packer.Sources;

/// <summary>What the packer makes of a source file, decided by its top folder and extension.</summary>
public enum SourceKind
{
    /// <summary>A Lua module under scripts/, one bundle each.</summary>
    Script,

    /// <summary>A YAML template under templates/.</summary>
    Template,

    /// <summary>An SVG or PNG under art/, or the folder's atlas.yaml.</summary>
    Art,

    /// <summary>A YAML score under sound/, rendered to WAV.</summary>
    Score,

    /// <summary>A WAV file under sound/, taken as it is.</summary>
    Wave,

    /// <summary>A cut-out skeleton, "name.skeleton.yaml" outside the folders above, stored as JSON.</summary>
    Skeleton,

    /// <summary>An animation clip, "name.clip.yaml" outside the folders above, stored as JSON.</summary>
    Clip,

    /// <summary>An animator graph, "name.animator.yaml" outside the folders above, stored as JSON.</summary>
    AnimatorGraph,

    /// <summary>A YAML table source under tables/, one file a table, stored in the table bundle.</summary>
    Table,

    /// <summary>A .txt, .json or .yaml table anywhere else, taken as text.</summary>
    Text,
}
