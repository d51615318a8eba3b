namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The sound part of an expression. Fields are in authoring order, each stored as its <c>…Data</c>
/// value and read through the property of its own name; native code never changes a row.</summary>
public sealed partial class Config_AudioExpression : NetBaseDataReader
{
    /// <summary>Row key; 32-bit.</summary>
    public int UIDData { get; init; }

    /// <summary>Row number; no lookup uses it.</summary>
    public int IDData { get; init; }

    public string RemarksData { get; init; } = "";

    public ClassExpression ExpressionData { get; init; } = new();

    public int UID => UIDData;
    public int ID => IDData;
    public string Remarks => RemarksData;
    public ClassExpression Expression => ExpressionData;

    public sealed class ClassExpression
    {
        public ClassSound SoundData { get; init; } = new();

        public ClassSound Sound => SoundData;

        public sealed class ClassSound
        {
            public ClassSoundSeting[] SoundSetingData { get; init; } = [];

            public ClassSoundSeting[] SoundSeting => SoundSetingData;

            public sealed class ClassSoundSeting
            {
                [RowsOf(typeof(Config_Sound))]
                public int PathIdData { get; init; }

                public float DelayData { get; init; }

                public float IntervalData { get; init; }

                public int PathId => PathIdData;
                public float Delay => DelayData;
                public float Interval => IntervalData;
            }
        }
    }
}
