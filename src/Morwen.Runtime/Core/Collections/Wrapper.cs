namespace Morwen.Runtime.Core.Collections;

/// <summary>A holder that lets a value be shared and replaced by reference (a unit's nearest enemy, for one).</summary>
public class Wrapper<T>
{
    public T? content;
}
