namespace Morwen.Runtime.Shell.Launch;

public sealed partial class NetGameStart
{
    /// <summary>One patch to fetch: where it is saved, where it would be extracted, its name and expected digest.</summary>
    public readonly record struct HttpResInfo(string savePath, string unZipPath, string fileName, string md5Value)
    {
        /// <summary>Where the archive lands: the save folder and the file name.</summary>
        public string filePath => savePath + "/" + fileName;
    }
}
