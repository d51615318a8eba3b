namespace Morwen.Runtime.Scripting.Tables;

/// <summary>An expression: effects, sounds, a camera shake and a phone vibration played together. Fields are in authoring order, each stored as its <c>…Data</c>
/// value and read through the property of its own name; native code never changes a row.</summary>
public sealed partial class Config_Expression : NetBaseDataReader
{
    /// <summary>Row key; 64-bit.</summary>
    public long UIDData { get; init; }

    /// <summary>Row number; no lookup uses it.</summary>
    public int IDData { get; init; }

    public string RemarksData { get; init; } = "";

    [RowsOf(typeof(Config_EffectExpression))]
    public int EffectExpressionData { get; init; }

    public ClassAudioExpression AudioExpressionData { get; init; } = new();

    public ClassShake ShakeData { get; init; } = new();

    public ClassVibrate VibrateData { get; init; } = new();

    public long UID => UIDData;
    public int ID => IDData;
    public string Remarks => RemarksData;
    public int EffectExpression => EffectExpressionData;
    public ClassAudioExpression AudioExpression => AudioExpressionData;
    public ClassShake Shake => ShakeData;
    public ClassVibrate Vibrate => VibrateData;

    public sealed class ClassAudioExpression
    {
        [RowsOf(typeof(Config_AudioExpression))]
        public int[] AudioIdData { get; init; } = [];

        public int[] AudioId => AudioIdData;
    }

    public sealed class ClassShake
    {
        public float XData { get; init; }

        public float YData { get; init; }

        public float ZData { get; init; }

        public float SheekTimeData { get; init; }

        public float DelayData { get; init; }

        public float X => XData;
        public float Y => YData;
        public float Z => ZData;
        public float SheekTime => SheekTimeData;
        public float Delay => DelayData;
    }

    public sealed class ClassVibrate
    {
        public float IntervalData { get; init; }

        public float VibrateTimeData { get; init; }

        public float DelayData { get; init; }

        public float Interval => IntervalData;
        public float VibrateTime => VibrateTimeData;
        public float Delay => DelayData;
    }
}
