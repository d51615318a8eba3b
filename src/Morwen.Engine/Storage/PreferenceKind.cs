namespace Morwen.Engine.Storage;

/// <summary>The type a preference was stored with; reading it as another type gives the default.</summary>
public enum PreferenceKind
{
    Text,
    Int,
    Float,
}
