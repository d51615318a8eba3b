/*
 * Builds the bytes of one bundle and the state recorded about it. Build takes one of two paths: an
 * atlas goes whole to AtlasBuilder, while other bundles have their tables compiled together and
 * their remaining files compiled one by one by kind. Results gather in a map keyed by asset name,
 * which is zipped only when no fault was added. Files that can refer to other sources share one
 * TemplateSources, and Record afterwards turns what it read into the state's reads and
 * dependencies.
 */
using Morwen.Packer.Animation;
using Morwen.Packer.Art;
using Morwen.Packer.Bundles;
using Morwen.Packer.Skeletons;
using Morwen.Packer.Sound;
using Morwen.Packer.Sources;
using Morwen.Packer.Tables;
using Morwen.Packer.Texts;

namespace Morwen.Packer;

internal sealed partial class PackRun
{
    /// <summary>Makes one bundle's bytes in memory, with the state that lets the next pack keep it; every
    /// faulty file of the bundle is reported, and then nothing is made.</summary>
    private (byte[] Bytes, BundleState State)? Build(BundlePlan plan, string signature, List<PackError> errors)
    {
        var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var state = new BundleState { Signature = signature };
        foreach (var file in plan.Files)
            state.Inputs.Add(file.Path);
        // The list may already hold faults of other bundles, so only growth past this count fails
        // this one: 3 before and 3 after still builds, 4 after gives null.
        var faults = errors.Count;
        if (plan.IsAtlas)
        {
            // The atlas is built as a unit, so its first fault ends it and one error is reported
            // for the bundle.
            try
            {
                foreach (var (name, bytes) in AtlasBuilder.Build(plan, index.Atlases[plan.SourceFolder], settings))
                    entries[name] = bytes;
            }
            catch (PackError e)
            {
                errors.Add(e);
            }
        }
        else
        {
            // Created by the first file that needs it and then reused, so its record of reads
            // covers the whole bundle. A bundle of only tables, sounds and texts leaves it null
            // and records no reads or dependencies.
            TemplateSources? reader = null;
            CompileTables(plan, entries, errors);
            foreach (var file in plan.Files)
            {
                if (file.Kind == SourceKind.Table)
                    continue;
                index.TryGet(file.Path, out var address);
                try
                {
                    entries[address.AssetName] = file.Kind switch
                    {
                        SourceKind.Template => (
                            reader ??= new TemplateSources(index, sources, templates)
                        ).CompileToJson(file),
                        SourceKind.Skeleton => SkeletonCompiler.Compile(
                            file,
                            reader ??= new TemplateSources(index, sources, templates)
                        ),
                        SourceKind.Clip => ClipCompiler.Compile(
                            file,
                            reader ??= new TemplateSources(index, sources, templates)
                        ),
                        SourceKind.AnimatorGraph => AnimatorCompiler.Compile(
                            file,
                            reader ??= new TemplateSources(index, sources, templates)
                        ),
                        SourceKind.Score => RenderScore(file),
                        SourceKind.Wave => CheckedWave(file),
                        _ => CheckedText(file),
                    };
                }
                catch (PackError e)
                {
                    // Caught for each file so that the loop goes on and one pass reports the
                    // faults of the other files too.
                    errors.Add(e);
                }
            }
            if (reader is not null)
                Record(reader, plan, state);
        }
        if (errors.Count > faults)
            return null;
        // The hash is taken over the finished zip, so it describes the same bytes that are
        // returned.
        var bundle = BundleWriter.Write(entries);
        state.Output = SourceScanner.HashOf(bundle);
        return (bundle, state);
    }

    /// <summary>Tables are compiled together, as their rows name rows of other tables.</summary>
    private void CompileTables(BundlePlan plan, Dictionary<string, byte[]> entries, List<PackError> errors)
    {
        var files = plan.Files.FindAll(f => f.Kind == SourceKind.Table);
        if (files.Count == 0)
            return;
        // The compiler is handed the error list, so table faults reach the count that Build checks
        // at its end.
        foreach (var (path, bytes) in TableCompiler.Compile(files, errors))
        {
            index.TryGet(path, out var address);
            entries[address.AssetName] = bytes;
        }
    }

    private void Record(TemplateSources reader, BundlePlan plan, BundleState state)
    {
        foreach (var path in reader.Reads)
        {
            // The bundle's own files are already in Inputs, so only outside sources are recorded.
            // A path that was looked for but has no source gets an empty hash, which keeps its
            // absence on record.
            if (!plan.Files.Exists(f => f.Path == path))
                state.Reads[path] = sources.TryGetValue(path, out var source) ? source.Hash : "";
        }
        foreach (var bundle in reader.Bundles)
        {
            if (bundle != plan.Name)
                state.Dependencies.Add(bundle);
        }
        // Sorted so that the saved state does not depend on the order in which the sources were
        // read.
        state.Dependencies.Sort(StringComparer.Ordinal);
    }

    private static byte[] RenderScore(SourceFile file)
    {
        // The score is text, so it is decoded and parsed, then rendered to samples; the bundle
        // stores the resulting wave file rather than the score.
        var score = ScoreReader.Read(TextChecker.Decode(file.ReadBytes(), file.Path), file.Path);
        return WaveFile.Write(ScoreRenderer.Render(score), ScoreRenderer.Channels, ScoreRenderer.SampleRate);
    }

    private static byte[] CheckedWave(SourceFile file)
    {
        // The check only throws or passes; the source bytes go into the bundle unchanged.
        var bytes = file.ReadBytes();
        WaveFile.Check(bytes, file.Path);
        return bytes;
    }

    private static byte[] CheckedText(SourceFile file)
    {
        var bytes = file.ReadBytes();
        TextChecker.Check(bytes, file.Path, file.Extension);
        return bytes;
    }
}
