namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The skins a skeletal model starts with. Fields are in authoring order, each stored as its <c>…Data</c>
/// value and read through the property of its own name; native code never changes a row.</summary>
public sealed partial class Config_BasisSkin : NetBaseDataReader
{
    /// <summary>Row key; 32-bit.</summary>
    public int UIDData { get; init; }

    /// <summary>Row number; no lookup uses it.</summary>
    public int IDData { get; init; }

    public ClassInitSkin InitSkinData { get; init; } = new();

    public int UID => UIDData;
    public int ID => IDData;
    public ClassInitSkin InitSkin => InitSkinData;

    public sealed class ClassInitSkin
    {
        public ClassBasicSkin[] BasicSkinData { get; init; } = [];

        public ClassBasicSkin[] BasicSkin => BasicSkinData;

        public sealed class ClassBasicSkin
        {
            public int SkinTypeData { get; init; }

            public string SkinPathData { get; init; } = "";

            public int SkinType => SkinTypeData;
            public string SkinPath => SkinPathData;
        }
    }
}
