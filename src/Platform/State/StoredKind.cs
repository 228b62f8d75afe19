namespace Platform.State;

/// <summary>The kind of value kept under a saved-state key; the names are how it is written on disk.</summary>
public enum StoredKind
{
    Int,
    Float,
    Text,
}
