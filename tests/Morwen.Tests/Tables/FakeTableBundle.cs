/*
 * Serves table assets from a dictionary, building each one's JSON envelope from its rows and
 * counting the reads, so tests can tell a cached lookup from a new load.
 */
using System.Text;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Tables;

/// <summary>A table bundle in memory that counts how often each asset is read.</summary>
internal sealed class FakeTableBundle : ITableBundle
{
    public Dictionary<string, byte[]> Assets { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, int> Reads { get; } = new(StringComparer.Ordinal);
    public bool IsOpen { get; set; } = true;

    public FakeTableBundle With(string rowClass, string rowsJson)
    {
        // Rows go in as raw JSON, unchecked. A second call for the same class replaces the asset,
        // which is how tests patch a table.
        Assets[rowClass + "_SerializerSet"] = Encoding.UTF8.GetBytes(
            $"{{\"format\":1,\"table\":\"{rowClass}\",\"rows\":{rowsJson}}}"
        );
        return this;
    }

    public byte[]? ReadAsset(string assetName)
    {
        // Counted before the open check, so a read of a closed bundle or a missing asset shows up
        // too.
        Reads[assetName] = Reads.GetValueOrDefault(assetName) + 1;
        return IsOpen ? Assets.GetValueOrDefault(assetName) : null;
    }

    public int ReadsOf(string rowClass) => Reads.GetValueOrDefault(rowClass + "_SerializerSet");
}
