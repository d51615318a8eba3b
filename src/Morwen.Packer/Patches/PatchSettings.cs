namespace Morwen.Packer.Patches;

/// <summary>What a patch is made from and what its version file announces.</summary>
public sealed record PatchSettings
{
    /// <summary>The pack the players have now.</summary>
    public required string OldPack { get; init; }

    /// <summary>The pack to bring them to.</summary>
    public required string NewPack { get; init; }

    /// <summary>The folder a static web server serves; the list there is extended, not replaced.</summary>
    public required string OutDir { get; init; }

    /// <summary>The version of the new pack, dotted (1.2.4); its dotless number names the archive.</summary>
    public required string Version { get; init; }

    /// <summary>Key text of the version file, from the game's settings: its UTF-8 bytes number 16, 24 or 32.</summary>
    public required string DataKey { get; init; }

    /// <summary>
    /// Address the out folder is served at; clients fetch the list, notes and archives below it. Empty: they look
    /// beside the version file.
    /// </summary>
    public required string PatchBaseUrl { get; init; }

    /// <summary>The update notes shown before the player confirms.</summary>
    public string Notes { get; init; } = "";

    /// <summary>The channel's part of the version file's name, which ends in ".byte".</summary>
    public string ChannelPatch { get; init; } = "";

    /// <summary>Whether clients may apply patches at all.</summary>
    public bool Hotfix { get; init; } = true;

    public bool IsAudit { get; init; }

    /// <summary>Base address of the game's web helpers, passed to clients as it stands.</summary>
    public string WebUrlPath { get; init; } = "";

    /// <summary>Where a new application package is, for clients whose package is too old.</summary>
    public string ApkDownPath { get; init; } = "";
}
