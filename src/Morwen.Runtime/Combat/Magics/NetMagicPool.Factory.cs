namespace Morwen.Runtime.Combat.Magics;

public sealed partial class NetMagicPool
{
    /// <summary>
    /// A new magic of the class that serves the kind; null for negative kinds, kinds above the last and the
    /// kinds that no class serves.
    /// </summary>
    public static NetMagicEmpty? CreateMagicEmpty(int magicState) =>
        magicState switch
        {
            0 or 4 or 31 or 55 or 56 or 57 or 58 or 59 or 60 or 61 or 63 => new NetChangeAttributeMagic(),
            1 or 36 or 38 or 100 or 101 or 102 or 143 or 144 or 145 or 172 or 195 => new NetAttributeCoefficientMagic(),
            5 or 147 or 148 or 149 or 150 or 152 or 154 => new NetSwicthAttributeMagic(),
            13
            or 18
            or 19
            or 23
            or 24
            or 25
            or 29
            or 39
            or 40
            or 45
            or 48
            or 95
            or 121
            or 122
            or 123
            or 125
            or 132
            or 136
            or 137
            or 142
            or 146
            or 156
            or 157
            or 173
            or 178
            or 192
            or 193
            or 194
            or 199 => new NetHandleConditionMagic(),
            7
            or 12
            or 20
            or 22
            or 26
            or 47
            or 64
            or 84
            or 85
            or 86
            or 87
            or 88
            or 89
            or 90
            or 94
            or 98
            or 140
            or 141
            or 176 => new NetRefreshAttributeMagic(),
            15 or 16 or 21 or 27 or 80 or 81 or 82 or 96 or 155 or 174 or 180 => new NetRelatedBuffMagic(),
            2
            or 3
            or 17
            or 33
            or 34
            or 35
            or 41
            or 42
            or 46
            or 49
            or 50
            or 52
            or 83
            or 130
            or 131
            or 133
            or 138
            or 153
            or 183
            or 188
            or 189
            or 197 => new NetTalentMagic(),
            >= 158 and <= 171 or 186 or 187 or 201 or 202 or 204 => new NetBallisticMagic(),
            6
            or 8
            or 9
            or 10
            or 14
            or 30
            or 32
            or 51
            or 53
            or 54
            or 99
            or 127
            or 128
            or 129
            or 179
            or 182
            or 190
            or 191
            or 196 => new NetFunctionMagic(),
            11 or 43 or 44 or 65 or 184 or 185 or 200 => new NetReleaseSkillMagic(),
            28 or 134 or 135 or 151 or 203 => new NetConstellationMagic(),
            37 or 66 or 181 => new NetBanOperationMagic(),
            >= 67 and <= 77 => new NetResistDeBuffMagic(),
            >= 104 and <= 113 => new NetClearDeBuffMagic(),
            >= 117 and <= 120 => new NetCleanGainMagic(),
            198 => new NetSprintPointMagic(),
            _ => null,
        };
}
