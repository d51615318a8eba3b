namespace Morwen.Runtime.Scripting.Tables;

/// <summary>A unit model: its object, death expression, skins and story pictures. Fields are in authoring order, each stored as its <c>…Data</c>
/// value and read through the property of its own name; native code never changes a row.</summary>
public sealed partial class Config_UnitsBasis : NetBaseDataReader
{
    /// <summary>Row key; 32-bit.</summary>
    public int UIDData { get; init; }

    /// <summary>Row number; no lookup uses it.</summary>
    public int IDData { get; init; }

    public string CareerNameData { get; init; } = "";

    /// <summary>Model resource id; a unit spawned by resource id takes the first row with it.</summary>
    public int ResIdData { get; init; }

    /// <summary>Asset path of the unit's model object.</summary>
    public string ResPtahData { get; init; } = "";

    /// <summary>Expression played on death when the death call names none.</summary>
    [RowsOf(typeof(Config_Expression))]
    public long DeathIdData { get; init; }

    /// <summary>Basic resource id, which picks per-model variants of effect expressions.</summary>
    public int BasicIdData { get; init; }

    [RowsOf(typeof(Config_BasisSkin))]
    public int BasicSkinData { get; init; }

    public ClassStoryPosition StoryPositionData { get; init; } = new();

    public ClassStoryScale StoryScaleData { get; init; } = new();

    public ClassGuidePosition GuidePositionData { get; init; } = new();

    public ClassGuideScale GuideScaleData { get; init; } = new();

    public int UID => UIDData;
    public int ID => IDData;
    public string CareerName => CareerNameData;
    public int ResId => ResIdData;
    public string ResPtah => ResPtahData;
    public long DeathId => DeathIdData;
    public int BasicId => BasicIdData;
    public int BasicSkin => BasicSkinData;
    public ClassStoryPosition StoryPosition => StoryPositionData;
    public ClassStoryScale StoryScale => StoryScaleData;
    public ClassGuidePosition GuidePosition => GuidePositionData;
    public ClassGuideScale GuideScale => GuideScaleData;

    public sealed class ClassStoryPosition
    {
        public float XData { get; init; }

        public float YData { get; init; }

        public float ZData { get; init; }

        public float X => XData;
        public float Y => YData;
        public float Z => ZData;
    }

    public sealed class ClassStoryScale
    {
        public float XData { get; init; }

        public float YData { get; init; }

        public float X => XData;
        public float Y => YData;
    }

    public sealed class ClassGuidePosition
    {
        public float XData { get; init; }

        public float YData { get; init; }

        public float ZData { get; init; }

        public float X => XData;
        public float Y => YData;
        public float Z => ZData;
    }

    public sealed class ClassGuideScale
    {
        public float XData { get; init; }

        public float YData { get; init; }

        public float X => XData;
        public float Y => YData;
    }
}
