namespace Morwen.Engine.Assets;

/// <summary>A bundle opening across frames. The file is read in the background at once; the bundle is built on the main thread.</summary>
public sealed class BundleOpenRequest : AssetRequest
{
    private readonly string path;
    private readonly Task<byte[]?> read;

    internal BundleOpenRequest(string path)
    {
        this.path = path;
        read = Task.Run(() => AssetBundle.TryReadFile(path));
    }

    /// <summary>The opened bundle once done; one that is not live when the file was missing or damaged.</summary>
    public AssetBundle? Bundle { get; private set; }

    public override float Progress =>
        IsDone ? 1f
        : read.IsCompleted ? 0.5f
        : 0f;

    private protected override void Finish() => Bundle = AssetBundle.FromBytes(read.GetAwaiter().GetResult(), path);
}
