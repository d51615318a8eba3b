namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The effect part of an expression, with optional per-model variants. Fields are in authoring order, each stored as its <c>…Data</c>
/// value and read through the property of its own name; native code never changes a row.</summary>
public sealed partial class Config_EffectExpression : NetBaseDataReader
{
    /// <summary>Row key; 64-bit.</summary>
    public long UIDData { get; init; }

    /// <summary>Row number; no lookup uses it.</summary>
    public int IDData { get; init; }

    public int ResIdData { get; init; }

    /// <summary>The BasicId of the general row this variant stands for.</summary>
    public int ResBasicIdData { get; init; }

    /// <summary>Above 0: the row has per-model variants.</summary>
    public int BasicIdData { get; init; }

    public string RemarksData { get; init; } = "";

    public ClassExpression ExpressionData { get; init; } = new();

    public long UID => UIDData;
    public int ID => IDData;
    public int ResId => ResIdData;
    public int ResBasicId => ResBasicIdData;
    public int BasicId => BasicIdData;
    public string Remarks => RemarksData;
    public ClassExpression Expression => ExpressionData;

    public sealed class ClassExpression
    {
        public ClassEffect EffectData { get; init; } = new();

        public ClassEffect Effect => EffectData;

        public sealed class ClassEffect
        {
            [RowsOf(typeof(Config_Effect))]
            public int[] PathIdData { get; init; } = [];

            public float[] DelayData { get; init; } = [];

            public string[] SlotData { get; init; } = [];

            public bool[] PushSlotData { get; init; } = [];

            public bool[] IsfollowData { get; init; } = [];

            public int[] PathId => PathIdData;
            public float[] Delay => DelayData;
            public string[] Slot => SlotData;
            public bool[] PushSlot => PushSlotData;
            public bool[] Isfollow => IsfollowData;
        }
    }
}
