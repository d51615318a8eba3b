namespace Morwen.Runtime.Core.Collections;

/// <summary>Bucket counts for <see cref="Map{TKey, TValue}"/>: a fixed table of primes, searched beyond it.</summary>
public static class HashPrimeNumbers
{
    /// <summary>Ascending primes, each a little under twice the one before.</summary>
    public static readonly int[] primeTbl =
    [
        11,
        19,
        37,
        73,
        109,
        163,
        251,
        367,
        557,
        823,
        1237,
        1861,
        2777,
        4177,
        6247,
        9371,
        14057,
        21089,
        31627,
        47431,
        71143,
        106721,
        160073,
        240101,
        360163,
        540217,
        810343,
        1215497,
        1823231,
        2734867,
        4102283,
        6153409,
        9230113,
        13845163,
    ];

    /// <summary>The first table prime that is at least <paramref name="x"/>; past the table, a computed one.</summary>
    public static int ToPrime(int x)
    {
        foreach (var prime in primeTbl)
            if (x <= prime)
                return prime;
        return CalcPrime(x);
    }

    /// <summary>
    /// The first prime among the odd numbers rising from just below <paramref name="x"/>; <paramref name="x"/>
    /// itself when there is none below int.MaxValue.
    /// </summary>
    public static int CalcPrime(int x)
    {
        for (var i = (x & ~1) - 1; i < int.MaxValue; i += 2)
            if (TestPrime(i))
                return i;
        return x;
    }

    /// <summary>Trial division by the odd numbers up to the square root; of the even numbers only 2 is prime.</summary>
    public static bool TestPrime(int x)
    {
        if ((x & 1) == 0)
            return x == 2;
        var top = (int)Math.Sqrt(x);
        for (var divisor = 3; divisor <= top; divisor += 2)
            if (x % divisor == 0)
                return false;
        return true;
    }
}
