namespace Morwen.Runtime.Core.Archives;

/// <summary>
/// LZMA: literals and matches coded by the range decoder under a twelve-state model of what came before, with
/// the four most recent match distances kept for cheap repeats. It decodes straight into a
/// <see cref="DecodeWindow"/> and can stop anywhere (a window that fills, input that runs low) and go on later.
/// </summary>
internal sealed partial class LzmaDecoder(DecodeWindow window)
{
    private const int StateCount = 12;
    private const int PosStateBitsMax = 4;
    private const int PosStatesMax = 1 << PosStateBitsMax;

    /// <summary>States below this one follow a literal; at or above, a match.</summary>
    private const int LiteralStates = 7;

    private const int LiteralCoderSize = 0x300;
    private const int MatchMinLength = 2;
    private const int LengthToPosStates = 4;
    private const int PosSlotBits = 6;
    private const int EndPosModelIndex = 14;
    private const int FullDistances = 1 << (EndPosModelIndex >> 1);
    private const int AlignBits = 4;
    private const uint EndMarker = uint.MaxValue;

    // Length coder: two choice bits, then eight low and eight middle lengths per position state, then 256 high.
    private const int LengthLowBits = 3;
    private const int LengthHighBits = 8;
    private const int LengthLow = 2;
    private const int LengthMid = LengthLow + (PosStatesMax << LengthLowBits);
    private const int LengthHigh = LengthMid + (PosStatesMax << LengthLowBits);
    private const int LengthCoderSize = LengthHigh + (1 << LengthHighBits);
    private const int LengthLowCount = 1 << LengthLowBits;

    /// <summary>The most literal context bits a stream may ask for, and position bits.</summary>
    public const int LiteralContextBitsMax = 8;
    public const int LiteralPosBitsMax = 4;

    private readonly ushort[] isMatch = new ushort[StateCount << PosStateBitsMax];
    private readonly ushort[] isRep = new ushort[StateCount];
    private readonly ushort[] isRepG0 = new ushort[StateCount];
    private readonly ushort[] isRepG1 = new ushort[StateCount];
    private readonly ushort[] isRepG2 = new ushort[StateCount];
    private readonly ushort[] isRep0Long = new ushort[StateCount << PosStateBitsMax];
    private readonly ushort[] posSlot = new ushort[LengthToPosStates << PosSlotBits];
    private readonly ushort[] specPos = new ushort[FullDistances - EndPosModelIndex];
    private readonly ushort[] align = new ushort[1 << AlignBits];
    private readonly ushort[] matchLength = new ushort[LengthCoderSize];
    private readonly ushort[] repLength = new ushort[LengthCoderSize];
    private ushort[] literal = [];

    private int literalContextBits;
    private int literalPosMask;
    private int posStateMask;

    private int state;
    private uint rep0;
    private uint rep1;
    private uint rep2;
    private uint rep3;

    /// <summary>Bytes of a match cut short by the end of a call, copied first on the next.</summary>
    private int pendingLength;

    private RangeDecoder range;

    /// <summary>Where the range decoder reads next in its input buffer.</summary>
    public int InputPosition
    {
        get => range.Pos;
        set => range.Pos = value;
    }

    /// <summary>Whether a match is still being copied, so the stream cannot end here.</summary>
    public bool InsideMatch => pendingLength > 0;

    /// <summary>Sets the literal context bits, literal position bits and position bits, from the coded byte.</summary>
    public void SetProperties(int coded)
    {
        const int ContextChoices = 9;
        const int PosChoices = 5;
        if (coded >= ContextChoices * PosChoices * PosChoices)
            throw HeaderReader.Damaged("LZMA settings are out of range");
        var lc = coded % ContextChoices;
        coded /= ContextChoices;
        var lp = coded % PosChoices;
        var pb = coded / PosChoices;
        if (lp > LiteralPosBitsMax || pb > PosStateBitsMax)
            throw HeaderReader.Damaged("LZMA settings are out of range");
        literalContextBits = lc;
        literalPosMask = (1 << lp) - 1;
        posStateMask = (1 << pb) - 1;
        var size = LiteralCoderSize << (lc + lp);
        if (literal.Length != size)
            literal = new ushort[size];
    }

    /// <summary>Back to the start state: even odds everywhere, no recent distances.</summary>
    public void ResetState()
    {
        Array.Fill(isMatch, RangeDecoder.Half);
        Array.Fill(isRep, RangeDecoder.Half);
        Array.Fill(isRepG0, RangeDecoder.Half);
        Array.Fill(isRepG1, RangeDecoder.Half);
        Array.Fill(isRepG2, RangeDecoder.Half);
        Array.Fill(isRep0Long, RangeDecoder.Half);
        Array.Fill(posSlot, RangeDecoder.Half);
        Array.Fill(specPos, RangeDecoder.Half);
        Array.Fill(align, RangeDecoder.Half);
        Array.Fill(matchLength, RangeDecoder.Half);
        Array.Fill(repLength, RangeDecoder.Half);
        Array.Fill(literal, RangeDecoder.Half);
        state = 0;
        rep0 = rep1 = rep2 = rep3 = 0;
        pendingLength = 0;
    }

    /// <summary>Starts the range decoder on a new compressed run at <paramref name="pos"/> of <paramref name="input"/>.</summary>
    public void StartInput(byte[] input, int pos) => range.Start(input, pos);
}
